using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// A tuning asset that exists once in a game (the game settings, the chapters). It becomes the instance when the
/// component holding it is enabled, and stays so across scene switches until another asset of its kind is enabled.
/// </summary>
/// <remarks>
/// The instance is the game's own copy of the asset. The loaded assets are shared by every game a process runs, while
/// what a game changes on its settings (the mode, the chapter) must end with it; enabling the same asset again in a
/// later scene keeps the copy and so what was changed on it.
/// </remarks>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class BalanceSingleton<T> : BalanceObject
    where T : BalanceSingleton<T>
{
    /// <summary>A hook for a kind of settings that has something to prepare; the game does not call it.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The running game's settings of this kind, or null until an asset of it has been enabled.</summary>
    public static T? instance => World.Current is { } world ? In(world) : null;

    /// <summary>The given game's settings of this kind, or null until an asset of it has been enabled there.</summary>
    public static T? In(World world) => PerGame.Of(world).Get<Registration>()?.Copy;

    /// <summary>Makes this asset the instance of its kind in the given game; false when it already was.</summary>
    public bool Enable(World world)
    {
        var slots = PerGame.Of(world);
        if (slots.Get<Registration>() is { } current && ReferenceEquals(current.Source, this))
        {
            return false;
        }

        slots.Set(new Registration(this, (T)MemberwiseClone()));
        return true;
    }

    private sealed class Registration(BalanceSingleton<T> source, T copy)
    {
        public BalanceSingleton<T> Source { get; } = source;

        public T Copy { get; } = copy;
    }
}
