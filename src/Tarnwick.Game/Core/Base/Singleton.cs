using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Base;

/// <summary>A plain object made on first use and kept for the rest of the game.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name}: no game is running.");
            var slots = PerGame.Of(world);
            var found = slots.Get<T>();
            if (found is null)
            {
                found = new T();
                slots.Set(found);
            }

            return found;
        }
    }
}
