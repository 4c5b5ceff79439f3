/*
 * Tells apart the three moments of a state that StateBehaviour has callbacks for.
 */
namespace Tarnwick.Engine.Animation;

internal enum StateHook
{
    Enter,
    Step,
    Exit,
}
