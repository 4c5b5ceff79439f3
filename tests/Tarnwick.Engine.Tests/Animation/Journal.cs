using Tarnwick.Engine.Animation;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>A state hook that writes its calls, with the state it was entered for, into a shared list.</summary>
internal sealed class Journal : StateBehaviour
{
    public List<string> Lines { get; set; } = new();

    public string Label { get; set; } = "";

    public int Entries { get; private set; }

    public bool Steps { get; set; }

    public override void OnStateEnter(Animator animator)
    {
        Entries++;
        Lines.Add($"{Label}.enter");
    }

    public override void OnStateStep(Animator animator)
    {
        if (Steps)
        {
            Lines.Add($"{Label}.step");
        }
    }

    public override void OnStateExit(Animator animator) => Lines.Add($"{Label}.exit");
}
