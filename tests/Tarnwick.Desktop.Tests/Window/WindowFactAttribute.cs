using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>A test that opens a real window: it runs only where there is an X display, and says why it did not.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (RealProgram.Display is null)
        {
            Skip = "needs an X display: DISPLAY is not set (test.sh starts a virtual one)";
        }
    }
}
