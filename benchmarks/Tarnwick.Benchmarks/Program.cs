using BenchmarkDotNet.Running;

namespace Tarnwick.Benchmarks;

/// <summary>
/// `budgets` prints one `name value` line per budget, quickly, from ratios measured in one run (`budgets program`
/// only the groups named: engine, house, program);
/// anything else is handed to the benchmark runner.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["budgets", ..])
        {
            foreach (var (name, value) in Budgets.Measure(args[1..]))
            {
                Console.WriteLine($"{name} {value:0.###}");
            }

            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
