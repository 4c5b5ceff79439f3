using Tarnwick.Engine.Content;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bubbles;

public sealed partial class BubbleController
{
    /// <summary>The template of the widget, for a person that carries none.</summary>
    public const string TemplateName = "bubbles";

    /// <summary>Where the widget hangs from the person's anchor, in world units.</summary>
    public static readonly Vector3 AnchorOffset = new(-0.3f, 0.5f, 0);

    private Npc? m_Npc;

    /// <summary>The tenant the bubbles belong to.</summary>
    public Npc? Npc => m_Npc;

    /// <summary>
    /// The tenant's bubbles, made ready by its set-up: the widget the person carries (or a copy of the template),
    /// bound to the tenant and pinned above its anchor on the icon layer. None when there is no widget to be had.
    /// </summary>
    public static BubbleController? CreateFor(Npc npc)
    {
        var bubble = npc.Object.GetComponentInChildren<BubbleController>(includeInactive: true);
        if (bubble is null && npc.World.GetService<ContentLibrary>()?.Template(TemplateName) is { } template)
        {
            bubble = template.Copy(npc.Object).GetComponent<BubbleController>();
        }

        if (bubble is null)
        {
            return null;
        }

        bubble.Object.SetActive(true);
        bubble.Init(npc);
        IconsLayer.instance?.AddIcon(bubble.Object.GetComponent<UiRect>(), npc.Anchor, AnchorOffset);
        return bubble;
    }

    /// <summary>
    /// Binds the bubbles to their tenant, once, from the tenant's set-up; the tenant then pins the widget above its
    /// anchor on the icon layer.
    /// </summary>
    public void Init(Npc npc)
    {
        m_Npc = npc;
        Init();
    }

    /// <summary>
    /// What the cameras saw of the tenant in this physics step: every kind may be seen while a camera sees it (or it
    /// forces its bubbles), and a click records only while a recording camera does.
    /// </summary>
    public void Watch(bool seen, bool recording)
    {
        SetFlag(BubbleActions.Action, seen);
        SetFlag(BubbleActions.Conversation, seen);
        SetFlag(BubbleActions.Thoughts, seen);
        SetInteractive(recording);
    }
}
