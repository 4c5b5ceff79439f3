using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Desk;

/// <summary>
/// The desk tutorial: hints that lead through the first report and the first characteristic. The story starts,
/// activates and ends its two tracks; the notebook, the dossier page, the forms and the bubbles show and hide the
/// steps as the player acts. A step once done never shows again.
/// </summary>
public sealed partial class WorktableTutorial : BaseBehaviour, SaveLoadHandler
{
    /// <summary>The report track's tenant.</summary>
    public const string ReportTenant = "disgasting";

    /// <summary>The characteristic track's tenant.</summary>
    public const string CharacteristicTenant = "last_landlord";

    private readonly List<Steps> m_DisabledSteps = new();

    /// <summary>The hint of each step, at the step's number; all eleven must be there for a track to start.</summary>
    public SceneObject?[] StepsViews { get; set; } = [];

    /// <summary>The desk's characteristic button.</summary>
    public Button? characteristicButton { get; set; }

    /// <summary>The inert button shown in its place while it is disabled.</summary>
    public Button? characteristicButtonDisable { get; set; }

    public bool isCharacteristicEnabled { get; private set; }

    /// <summary>The player was sent to the notebook by the tutorial.</summary>
    public bool isBookOpened { get; set; }

    public bool m_Started { get; private set; }

    public bool m_CharacteristicsStarted { get; private set; }

    public bool m_TutorialActive { get; private set; }

    /// <summary>The steps done, in the order they were done.</summary>
    public IReadOnlyList<Steps> DisabledSteps => m_DisabledSteps;

    /// <summary>
    /// The scene's tutorial: the one of the head-up display's notebook ("book"), else any in the loaded scenes,
    /// kept once found.
    /// </summary>
    public static WorktableTutorial? instance
    {
        get
        {
            if (World.Current is not { } world)
            {
                return null;
            }

            var slots = PerGame.Of(world);
            if (slots.Get<WorktableTutorial>() is { IsAlive: true } kept)
            {
                return kept;
            }

            var found = SceneGui.instance?.FindChildObject("book")?.GetComponent<WorktableTutorial>()
                ?? world.FindObjectOfType<WorktableTutorial>(includeInactive: true);
            slots.Set(found);
            return found;
        }
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    public void StartTutorial()
    {
        if (CheckViews())
        {
            m_Started = true;
        }
    }

    public void StartCharacteristicsTutorial()
    {
        if (CheckViews())
        {
            m_CharacteristicsStarted = true;
        }
    }

    public void EndTutorial()
    {
        HideAllViews();
        m_Started = false;
    }

    public void EndCharacteristicsTutorial()
    {
        HideAllViews();
        m_CharacteristicsStarted = false;
    }

    /// <summary>Lets the started tracks show their hints; only a load takes this back.</summary>
    public void ActivateTutorial() => m_TutorialActive = true;

    public bool IsStarted() => m_Started && m_TutorialActive;

    public bool IsCharacteristicStarted() => m_CharacteristicsStarted && m_TutorialActive;

    /// <summary>Shows a step of the report track, unless it was done.</summary>
    public void EnableStep(Steps step)
    {
        if (m_Started)
        {
            Show(step);
        }
    }

    /// <summary>Shows a step of the characteristic track, unless it was done.</summary>
    public void EnableCharacteristicStep(Steps step)
    {
        if (m_CharacteristicsStarted)
        {
            Show(step);
        }
    }

    public void EnableCharacteristicBookStep() => EnableCharacteristicStep(Steps.OpenBookCharactertistic);

    /// <summary>Marks a step of the report track done: hidden for the rest of the game.</summary>
    public void DisableStep(Steps step)
    {
        if (m_Started)
        {
            Done(step);
        }
    }

    /// <summary>Marks a step of the characteristic track done: hidden for the rest of the game.</summary>
    public void DisableCharacteristicStep(Steps step)
    {
        if (m_CharacteristicsStarted)
        {
            Done(step);
        }
    }

    /// <summary>
    /// The notebook opens: each running track moves on from its "open the notebook" hint to its "open a dossier" one.
    /// The report track moves only once its bubble sent the player there; the reference track whenever it runs, since
    /// a report track that lapsed never sent anyone.
    /// </summary>
    public void OnBookOpened()
    {
        if (IsStarted() && isBookOpened)
        {
            DisableStep(Steps.OpenBook);
            EnableStep(Steps.OpenDossier);
        }

        if (IsCharacteristicStarted())
        {
            DisableCharacteristicStep(Steps.OpenBookCharactertistic);
            EnableCharacteristicStep(Steps.OpenDossierCharacteristic);
        }
    }

    /// <summary>Hides a shown step; it can show again.</summary>
    public void HideStep(Steps step)
    {
        if (Object.ActiveInHierarchy && View(step) is { ActiveSelf: true } view)
        {
            view.SetActive(false);
        }
    }

    /// <summary>Whether the step's hint is shown.</summary>
    public bool CheckStep(Steps step) => View(step) is { ActiveSelf: true };

    /// <summary>Whether the tenant is the one the report track is about: "disgasting", by its object or its data.</summary>
    public bool CheckNpcDossier(Npc? npc) => IsTenant(npc, ReportTenant);

    /// <summary>Whether the tenant is the one the characteristic track is about: "last_landlord", by its object or its data.</summary>
    public bool CheckNpcLandlordDossier(Npc? npc) => IsTenant(npc, CharacteristicTenant);

    public void EnableCharacteristicButton(bool enable)
    {
        isCharacteristicEnabled = enable;
        if (characteristicButton is { } button)
        {
            button.Interactable = enable;
        }

        if (characteristicButtonDisable is { } inert)
        {
            inert.Object.SetActive(!enable);
            inert.Interactable = !enable;
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(Object.ActiveSelf);
        queue.Add(isCharacteristicEnabled);
        queue.Add(isBookOpened);
        queue.Add(m_Started);
        queue.Add(m_CharacteristicsStarted);
        queue.Add(m_TutorialActive);
        queue.Add(m_DisabledSteps.Count);
        for (var i = 0; i < m_DisabledSteps.Count; i++)
        {
            queue.AddEnum(m_DisabledSteps[i]);
        }
    }

    public void OnLoad(RecordQueue queue)
    {
        Object.SetActive(queue.TakeBool());
        var enabled = queue.TakeBool();
        EnableCharacteristicButton(enabled || ChaptersSettings.In(World) is { CurrentChapter: ChaptersSettings.Chapters.Gloamrest });
        isBookOpened = queue.TakeBool();
        m_Started = queue.TakeBool();
        m_CharacteristicsStarted = queue.TakeBool();
        m_TutorialActive = queue.TakeBool();
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            m_DisabledSteps.Add(queue.TakeEnum<Steps>());
        }
    }

    // The block names its people's objects by their surnames and keeps the tutorial's names on their data.
    private static bool IsTenant(Npc? npc, string name) => npc is not null && (npc.Object.Name == name || npc.Data?.Name == name);

    private void Show(Steps step)
    {
        if (m_TutorialActive && Object.ActiveInHierarchy && !m_DisabledSteps.Contains(step) && View(step) is { } view)
        {
            view.SetActive(true);
        }
    }

    private void Done(Steps step)
    {
        if (!Object.ActiveInHierarchy || m_DisabledSteps.Contains(step))
        {
            return;
        }

        View(step)?.SetActive(false);
        m_DisabledSteps.Add(step);
    }

    private SceneObject? View(Steps step)
    {
        var index = (int)step;
        return index >= 0 && index < StepsViews.Length && StepsViews[index] is { IsAlive: true } view ? view : null;
    }

    private bool CheckViews()
    {
        var ok = StepsViews.Length is > 0 and <= (int)Steps.StepsCount;
        for (var i = 0; ok && i < StepsViews.Length; i++)
        {
            ok = StepsViews[i] is not null;
        }

        if (!ok)
        {
            World.Log.Error("wrong number of steps");
        }

        return ok;
    }

    private void HideAllViews()
    {
        for (var i = 0; i < StepsViews.Length; i++)
        {
            if (StepsViews[i] is { } view)
            {
                view.SetActive(false);
            }
            else
            {
                World.Log.Error("Step NULL");
            }
        }
    }
}
