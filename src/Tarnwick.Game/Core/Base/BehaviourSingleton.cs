using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// A manager of a scene (the clock, the funds, the police ...): found by type among the active objects of the loaded
/// scenes on first use, never created. After a scene switch the next use finds the new scene's one.
/// </summary>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class BehaviourSingleton<T> : BaseBehaviour
    where T : BehaviourSingleton<T>
{
    /// <summary>The scene's manager, or null when no active object of the loaded scenes has one.</summary>
    public static T? instance
    {
        get
        {
            if (World.Current is not { } world)
            {
                return null;
            }

            var slots = PerGame.Of(world);
            var found = slots.Get<T>();
            if (found is not null && found.IsAlive)
            {
                return found;
            }

            found = world.FindObjectOfType<T>();
            slots.Set(found);
            return found;
        }
    }
}
