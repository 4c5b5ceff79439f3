using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>
/// Switches a tenant between skeleton variants (a coat, a cast, a shaved head) and keeps the choice in the save. The
/// tenant's own record restores its animation only once the variant is back, through <see cref="onLoad"/>, since a
/// rebuilt skeleton starts its animation again.
/// </summary>
public sealed class SkeletonDataSwitcher : Component, SaveLoadHandler
{
    private SkeletonAnimation? m_Skeleton;
    private Action m_OnLoad = static () => { };
    private bool m_Loaded;
    private int m_Index;

    /// <summary>The variants, in the order scene events and the save name them.</summary>
    public Skeleton[] Assets { get; init; } = [];

    /// <summary>The variant in use.</summary>
    public int Index => m_Index;

    /// <summary>Whether the saved variant has been restored.</summary>
    public bool Loaded => m_Loaded;

    /// <summary>
    /// What runs once the saved variant has been restored. Set after that, it runs at once; callers combine their
    /// action with the one already there.
    /// </summary>
    public Action onLoad
    {
        get => m_OnLoad;
        set
        {
            m_OnLoad = value ?? (static () => { });
            if (m_Loaded)
            {
                m_OnLoad();
            }
        }
    }

    /// <summary>Dresses the skeleton in a variant; an index outside <see cref="Assets"/> is logged and changes nothing.</summary>
    public void SwitchData(int index)
    {
        if (index < 0 || index >= Assets.Length)
        {
            World.Log.Error($"SkeletonDataSwitcher ({Object.Name}): no variant {index} of {Assets.Length}");
            return;
        }

        m_Index = index;
        if (Skeleton is { } skeleton)
        {
            skeleton.Skeleton = Assets[index];
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue) => queue.Add(m_Index);

    public void OnLoad(RecordQueue queue)
    {
        SwitchData(queue.TakeInt());
        m_OnLoad();
        m_Loaded = true;
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start() => m_Skeleton ??= Object.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);

    // A record may arrive before the first start has looked the skeleton up.
    private SkeletonAnimation? Skeleton => m_Skeleton ??= Object.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
}
