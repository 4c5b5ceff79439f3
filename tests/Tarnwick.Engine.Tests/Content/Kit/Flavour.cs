/*
 * Gives enum fields names to parse; Plain is the zero value.
 */
namespace Tarnwick.Engine.Tests.Content.Kit;

public enum Flavour
{
    Plain,
    Salty,
    Sweet,
}
