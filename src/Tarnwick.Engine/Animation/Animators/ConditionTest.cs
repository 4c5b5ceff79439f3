/*
 * Lists the tests a parsed Condition can make; IsOn and IsOff ignore its threshold.
 */
namespace Tarnwick.Engine.Animation;

internal enum ConditionTest
{
    IsOn,
    IsOff,
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
