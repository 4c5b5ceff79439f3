namespace Tarnwick.Engine.Content;

/// <summary>
/// A component, asset or record that checks itself once it is loaded (with its references found) and reports what
/// is wrong, such as a minimum above a maximum.
/// </summary>
public interface IChecked
{
    void Check(CheckReport report);
}
