/*
 * A condition whose Day can stand alone, as in !DayCondition 1.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed record DayCondition([property: Main] int Day, bool Evening = false) : Condition;
