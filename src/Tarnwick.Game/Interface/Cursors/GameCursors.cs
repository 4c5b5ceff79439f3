using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Cursors;

/// <summary>
/// The table of pointer pictures that the game switches over links, tenants, furniture and the dragged camera. The
/// first table of a game is kept across scene changes; a later copy removes itself.
/// </summary>
public sealed partial class GameCursors : Component
{
    private static readonly Cursor s_DefaultCursor = new() { Type = Types.Default };

    /// <summary>The entries of the table; a kind without one shows the system's arrow.</summary>
    public List<Cursor> Cursors { get; init; } = new();

    /// <summary>The kind shown last.</summary>
    public Types Current { get; private set; }

    /// <summary>The game's table, once one has woken.</summary>
    public static GameCursors? instance => World.Current is { } world ? Slot.Of(world).Table is { IsAlive: true } table ? table : null : null;

    public Cursor GetCursor(Types type)
    {
        foreach (var cursor in Cursors)
        {
            if (cursor.Type == type)
            {
                return cursor;
            }
        }

        return s_DefaultCursor;
    }

    public void SetCursor(Types type)
    {
        Current = type;
        GetCursor(type).Apply(World.GetService<IMouseCursor>());
    }

    protected override void Awake()
    {
        var slot = Slot.Of(World);
        if (slot.Table is { IsAlive: true } first && first != this)
        {
            Object.Destroy();
            return;
        }

        slot.Table = this;
        // Kept on its own: keeping it where it stands would keep the whole tree above it (a head-up display).
        Object.SetParent(null);
        World.KeepAcrossScenes(Object);
        SetCursor(Types.Default);
    }

    /// <summary>Where a game keeps its table.</summary>
    private sealed class Slot
    {
        public GameCursors? Table { get; set; }

        public static Slot Of(World world) => world.Service(static _ => new Slot());
    }
}
