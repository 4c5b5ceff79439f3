using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Saves which of its object's components are switched on, for a save handler on the same object. Its record goes
/// under "Components" and the handler's key. At load every component named in the record is switched, whatever the
/// list says by then.
/// </summary>
public sealed class SaveLoadComponents : Component
{
    /// <summary>The class names (without namespace) of the components whose switch is saved.</summary>
    public string[] ComponentsNames { get; set; } = [];

    public void OnSave(RecordQueue queue)
    {
        var flags = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var component in Object.Components)
        {
            var name = component.GetType().Name;
            if (Array.IndexOf(ComponentsNames, name) < 0)
            {
                continue;
            }

            // Keys must be distinct; a second component of a listed class is an authoring mistake.
            if (!flags.TryAdd(name, component.Enabled))
            {
                World.Log.Error($"SaveLoadComponents: {Object.Path} has two {name} components; only the first one's switch is saved.");
            }
        }

        queue.Add(flags);
    }

    public void OnLoad(RecordQueue queue)
    {
        var flags = queue.TakeDictionary<string, bool>();
        if (flags is null)
        {
            return;
        }

        foreach (var (name, enabled) in flags)
        {
            foreach (var component in Object.Components)
            {
                if (component.GetType().Name == name)
                {
                    component.Enabled = enabled;
                }
            }
        }
    }
}
