/*
 * A condition whose Amount can stand alone, as in !MoneyCondition 5.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed record MoneyCondition : Condition
{
    [Main]
    public int Amount { get; init; }
}
