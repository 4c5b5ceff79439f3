using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    /// <summary>The prefix of the key under which a handler's components record is kept.</summary>
    public const string ComponentsPrefix = "Components";

    /// <summary>
    /// Every save handler of the loaded scenes and of the objects kept across scenes, inactive ones included, in the
    /// scenes' depth-first order (saves are positional), tenants first. Every game scene carries the endings
    /// controller; a save or load without one goes on, but the scores would be lost, so it is logged as an error.
    /// </summary>
    public List<SaveLoadHandler> GetHandlers()
    {
        if (PerGame.Of(World).Get<EndGameController>() is not { IsAlive: true })
        {
            World.Log.Error("EndGameController not found!");
        }

        var handlers = new List<SaveLoadHandler>();
        World.FindObjectsOfTypeInTreeOrder(handlers);
        var tenants = new List<SaveLoadHandler>();
        var others = new List<SaveLoadHandler>();
        foreach (var handler in handlers)
        {
            (handler is ISaveLoadTenant ? tenants : others).Add(handler);
        }

        tenants.AddRange(others);
        return tenants;
    }

    /// <summary>The <see cref="UniqueId.UID"/> of an object. An object without one is an authoring mistake: its path stands in.</summary>
    public static string GetUID(SceneObject obj)
    {
        if (obj.GetComponent<UniqueId>() is { } id)
        {
            return id.UID;
        }

        obj.World.Log.Error($"SaveLoadManager: {obj.Path} has no UniqueId; its path keys its record.");
        return obj.Path;
    }

    /// <summary>A handler as messages show it: its object's name and its class.</summary>
    internal static string Describe(SaveLoadHandler handler) =>
        handler is Component { IsAlive: true } component
            ? $"{component.Object.Name} ({handler.GetType().Name})"
            : handler.GetType().Name;
}
