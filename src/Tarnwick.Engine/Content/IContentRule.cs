namespace Tarnwick.Engine.Content;

/// <summary>
/// A check across files, run by the content check once everything has loaded and every scene has been built: a
/// quest awaiting a command that no dialogue issues, a string key with no text. Rules are found in the assemblies
/// given to the loader; a rule needs a constructor without parameters.
/// </summary>
public interface IContentRule
{
    void Check(RuleReport report);
}
