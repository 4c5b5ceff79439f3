/*
 * Lets one list mix several kinds of condition, told apart by tag.
 */
namespace Tarnwick.Engine.Tests.Content.Kit;

public abstract record Condition;
