using System.Globalization;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story;
using Tarnwick.Game.Story.Endings;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Telegrams;

/// <summary>
/// The brother's telegrams: every morning one comes, asking for crowns and things, and the form answers it with what
/// the player chooses to send. Crowns not sent are owed on; items asked and not sent stay on the form. Sending
/// <see cref="WinItem"/> ends the game, and so does the last answer. A save keeps what is owed, what is still asked
/// for, which morning's telegram came last and whether it still waits for its answer, so that a loaded game neither
/// asks again for a morning already answered nor forgets the debt.
/// </summary>
public sealed class TelegramsController : Component, SaveLoadHandler
{
    private readonly List<TelegramItem> m_Items = new();
    private TimeManager? m_Clock;
    private int m_Money;

    // The day of the last telegram that came, and what was owed just before it (its text thanks or chides by that).
    private int m_Shown;
    private int m_OwedBefore;

    /// <summary>One telegram per game day, day 1 first.</summary>
    public Telegram[] Telegrams { get; init; } = [];

    /// <summary>The form, shown while a telegram waits for its answer.</summary>
    public required SceneObject Window { get; init; }

    public required UiText MainText { get; init; }

    /// <summary>Sends every crown owed; its child "Label" shows the sum.</summary>
    public required Toggle MoneySample { get; init; }

    /// <summary>The template of an item asked for, with the children "Image", "Label" and "enable" (shown while the item is not at hand).</summary>
    public required Toggle ItemSample { get; init; }

    /// <summary>The word after the sum: a string-table key.</summary>
    public string Unit { get; init; } = "";

    /// <summary>The item whose sending ends the game with <see cref="WinText"/>.</summary>
    public InventoryItem? WinItem { get; init; }

    public GameOverWindow? GameOver { get; init; }

    /// <summary>The ending when <see cref="WinItem"/> is sent.</summary>
    public string WinText { get; init; } = "$750";

    /// <summary>The ending when the last telegram is answered.</summary>
    public string LastText { get; init; } = "$749";

    /// <summary>Crowns asked and not yet sent, over all the days so far.</summary>
    public int Money => m_Money;

    /// <summary>The items asked for and not yet sent, with their toggles, in the order they were asked for.</summary>
    public IReadOnlyList<TelegramItem> Items => m_Items;

    /// <summary>Whether a telegram waits for its answer.</summary>
    public bool IsShown => Window.ActiveSelf;

    /// <summary>Starts the telegrams: from now on every day start brings the day's one. Bound in the scene.</summary>
    public void Init()
    {
        ItemSample.Object.SetActive(false);

        // A telegram a loaded game still owes its answer stays on the screen.
        if (!WindowPause.Of(World).IsHeld(this))
        {
            Window.SetActive(false);
        }

        if (m_Clock is null && TimeManager.instance is { } clock)
        {
            m_Clock = clock;
            m_Clock.DayStartedEvent += ShowNext;
        }
    }

    /// <summary>
    /// Shows the telegram of <paramref name="day"/>; a day that has none shows nothing, and a morning whose telegram
    /// has already come (a day started again by a load) brings no second one.
    /// </summary>
    public void ShowNext(int day)
    {
        if (day <= m_Shown || day > Telegrams.Length || Telegrams[day - 1] is not { } telegram)
        {
            return;
        }

        m_Shown = day;
        m_OwedBefore = m_Money;
        m_Money += telegram.Money;
        foreach (var item in telegram.Items)
        {
            if (item is not null)
            {
                m_Items.Add(new TelegramItem(NewItemToggle(item), item));
            }
        }

        Show(telegram);
    }

    private void Show(Telegram telegram)
    {
        Window.SetActive(true);
        WindowPause.Of(World).Hold(this);
        MainText.Text = LC.T(telegram.MainText) + "\n\n" + LC.T(m_OwedBefore <= 0 ? telegram.ThanksText : telegram.TroubleText);
        ShowMoney();
        RefreshItems();
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Money);
        queue.Add(m_Shown);
        queue.Add(m_OwedBefore);
        queue.Add(IsShown);
        queue.Add(m_Items.Select(entry => entry.Item.Name).ToList());
    }

    public void OnLoad(RecordQueue queue)
    {
        m_Money = queue.TakeInt();
        m_Shown = queue.TakeInt();
        m_OwedBefore = queue.TakeInt();
        var waiting = queue.TakeBool();
        var asked = queue.TakeStringList() ?? [];

        // Whatever the scene's start showed before the record came is undone, and the record's form put up instead.
        foreach (var entry in m_Items)
        {
            entry.Toggle.Object.Destroy();
        }

        m_Items.Clear();
        foreach (var name in asked)
        {
            if (AskedItem(name) is { } item)
            {
                m_Items.Add(new TelegramItem(NewItemToggle(item), item));
            }
        }

        if (waiting && m_Shown >= 1 && m_Shown <= Telegrams.Length && Telegrams[m_Shown - 1] is { } telegram)
        {
            Show(telegram);
            return;
        }

        Window.SetActive(false);
        WindowPause.Of(World).Release(this);
        ShowMoney();
    }

    // An item some telegram asks for, by its name.
    private InventoryItem? AskedItem(string name)
    {
        foreach (var telegram in Telegrams)
        {
            foreach (var item in telegram?.Items ?? [])
            {
                if (item?.Name == name)
                {
                    return item;
                }
            }
        }

        return null;
    }

    /// <summary>The answer button: sends what is ticked, then closes the form.</summary>
    public void Answer()
    {
        if (!Window.ActiveSelf)
        {
            return;
        }

        Window.SetActive(false);
        WindowPause.Of(World).Release(this);
        var sentMoney = false;
        if (MoneySample.IsOn && m_Money > 0)
        {
            Funds.instance?.AddMoney(-m_Money);
            m_Money = 0;
            sentMoney = true;
        }

        MoneySample.SetIsOnWithoutNotify(false);
        var asked = m_Items.Count;
        var ended = SendItems();

        // The story hears what the answer sent before an ending takes the screen: everything, when no crown is owed
        // and nothing at hand was kept but the thing that would bring him down.
        var inventory = Player.instance?.inventory;
        var keptBack = m_Items.Count(entry => inventory?.Find(entry.Item.Name) is not null && (WinItem is null || !entry.Item.Compare(WinItem)));
        var answer = m_Money <= 0 && keptBack == 0 ? TelegramAnswer.Everything
            : !sentMoney && m_Items.Count == asked ? TelegramAnswer.Nothing
            : TelegramAnswer.Part;
        QuestManager.InvokeCondition<AnswerTelegramCondition, TelegramAnswer>(answer);
        if (ended)
        {
            return;
        }

        if ((TimeManager.instance?.day ?? 0) >= Telegrams.Length)
        {
            GameOver?.Show(LastText);
        }
    }

    /// <summary>The ending's menu button: back to the chapter's main menu, nothing saved.</summary>
    public void ExitToMenu() => Level.instance?.ApplicationQuit();

    /// <summary>The ending's button to start again: a new game of the chapter.</summary>
    public void NewGame()
    {
        EndGameController.DestroyKept(World);
        SaveLoadController.instance?.LoadSceneAsync(ChapterSettings.SceneTypes.Game);
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent -= ShowNext;
            m_Clock = null;
        }

        WindowPause.Of(World).Release(this);
    }

    private void ShowMoney()
    {
        MoneySample.SetIsOnWithoutNotify(false);
        if (MoneySample.Object.Find("Label")?.GetComponent<UiText>() is { } label)
        {
            label.Text = Misc.Amount(m_Money) + " " + LC.T(Unit);
        }

        MoneySample.Interactable = m_Money < (Funds.instance?.money ?? 0);
        MoneySample.Object.SetActive(m_Money > 0);
    }

    private Toggle NewItemToggle(InventoryItem item)
    {
        var copy = World.Copy(ItemSample.Object, ItemSample.Object.Parent ?? Window);
        copy.LocalScale = Vector3.One;
        if (copy.Find("Image")?.GetComponent<UiImage>() is { } image)
        {
            image.Picture = item.icon;
        }

        if (copy.Find("Label")?.GetComponent<UiText>() is { } label)
        {
            label.Text = LC.T(item.Title);
        }

        copy.SetActive(true);
        var toggle = copy.GetComponent<Toggle>()!;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    // Every item still asked for can be ticked exactly while the player holds it; one no longer held is unticked.
    private void RefreshItems()
    {
        var inventory = Player.instance?.inventory;
        foreach (var entry in m_Items)
        {
            var held = inventory?.Find(entry.Item.Name) is not null;
            entry.Toggle.Interactable = held;
            if (!held)
            {
                entry.Toggle.SetIsOnWithoutNotify(false);
            }

            entry.Toggle.Object.Find("enable")?.SetActive(!held);
        }
    }

    // Sends the ticked items the player holds, in the order asked; true when one of them ended the game.
    private bool SendItems()
    {
        var inventory = Player.instance?.inventory;
        for (var i = 0; i < m_Items.Count; i++)
        {
            var entry = m_Items[i];
            if (!entry.Toggle.IsOn || inventory?.Find(entry.Item.Name) is not { } held)
            {
                continue;
            }

            // A sent item leaves the form for good, or every later answer would take it again.
            m_Items.RemoveAt(i--);
            entry.Toggle.Object.SetActive(false);
            inventory.Remove(held, invokeCallback: false);
            if (WinItem is not null && entry.Item.Compare(WinItem))
            {
                GameOver?.Show(WinText);
                return true;
            }
        }

        return false;
    }
}
