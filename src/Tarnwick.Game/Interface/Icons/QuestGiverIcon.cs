using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Icons;

/// <summary>
/// The flag over a tenant who has a quest to give, with its off-screen pointer: both shown only while the tenant can
/// be talked to (not busy with an urgent action, not hidden). Hiding is by scale, so the layer keeps placing them.
/// </summary>
public sealed class QuestGiverIcon : BaseBehaviour, IStep
{
    public Npc? npc { get; private set; }

    public SceneObject? pointer { get; private set; }

    public Vector3 iconScale { get; private set; } = Vector3.One;

    public Vector3 pointerScale { get; private set; } = Vector3.One;

    public bool shown { get; private set; }

    /// <summary>Binds the flag to the giver and to the pointer the layer made for the same anchor.</summary>
    public void Init(Npc? giver, SceneObject? giverPointer)
    {
        if (giver is null || giverPointer is null)
        {
            return;
        }

        npc = giver;
        pointer = giverPointer;
        iconScale = Object.LocalScale;
        pointerScale = giverPointer.LocalScale;
        shown = NpcAvailable();
        UpdateVisibility();
    }

    public bool NpcAvailable() => npc is { IsAlive: true } person && person.IsAvailable() && person.IsVisible();

    public void Step()
    {
        if (npc is null)
        {
            return;
        }

        var available = NpcAvailable();
        if (available != shown)
        {
            shown = available;
            UpdateVisibility();
        }
    }

    private void UpdateVisibility()
    {
        if (pointer is not { IsAlive: true } && npc?.Anchor is { } anchor)
        {
            pointer = IconsLayer.instance?.GetPointer(anchor);
        }

        Object.LocalScale = shown ? iconScale : Vector3.Zero;
        if (pointer is { IsAlive: true } arrow)
        {
            arrow.LocalScale = shown ? pointerScale : Vector3.Zero;
        }
    }
}
