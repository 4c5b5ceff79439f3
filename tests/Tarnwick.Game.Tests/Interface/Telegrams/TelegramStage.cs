using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.UI;
using Landlady = Tarnwick.Game.Building.Player;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Hud;

namespace Tarnwick.Game.Tests.Interface.Telegrams;

/// <summary>
/// The head-up display with its telegram form and the authored telegrams, in a game of the given chapter, with a
/// landlady whose pockets the test fills and the crowns she has.
/// </summary>
internal sealed class TelegramStage : IDisposable
{
    public TelegramStage(int money = 1000, ChaptersSettings.Chapters chapter = ChaptersSettings.Chapters.Gloamrest)
    {
        // The clock starts at the first morning; it is held until the game is set to the night before.
        Hud = new HudScene(before: scene =>
        {
            scene.Time.Pause(true);
            scene.Content.Asset<ChaptersSettings>("chapters")!.Enable(scene.World);
            ChaptersSettings.In(scene.World)!.CurrentChapter = chapter;
            var landlady = scene.World.CreateObject("landlady", scene.Scene);
            landlady.AddComponent<NavAgent>();
            Player = landlady.AddComponent<Landlady>();
        });
        Telegrams = Hud.World.FindObjectOfType<TelegramsController>()!;
        GameOver = Hud.World.FindObjectOfType<GameOverWindow>(includeInactive: true)!;
        Hud.Funds.money = money;
        Hud.At(GameSettings.Get(Hud.World).DayStartHour - 2, 0);
        Hud.Time.Pause(false);
        Hud.Frames(1);
    }

    public HudScene Hud { get; }

    public Landlady Player { get; private set; } = null!;

    public TelegramsController Telegrams { get; }

    public GameOverWindow GameOver { get; }

    public Inventory Pockets => Player.inventory;

    public string MoneyLabel => Telegrams.MoneySample.Object.Find("Label")!.GetComponent<UiText>()!.Text;

    public InventoryItem Item(string name) => Hud.Content.Asset<InventoryItem>(name)!;

    public TelegramStage Hold(string item)
    {
        Pockets.Add(Item(item), 1);
        return this;
    }

    /// <summary>The toggle of an item still asked for, or null.</summary>
    public Toggle? ToggleOf(string item)
    {
        foreach (var entry in Telegrams.Items)
        {
            if (entry.Item.Name == item)
            {
                return entry.Toggle;
            }
        }

        return null;
    }

    /// <summary>Brings the morning of <paramref name="day"/>: the clock reaches the day's start hour.</summary>
    public TelegramStage Morning(int day)
    {
        var settings = GameSettings.Get(Hud.World);
        Hud.Time.day = day - 1;
        Hud.Time.dayNow = false;
        Hud.At(settings.DayStartHour, 0);
        Hud.Frames(1);
        return this;
    }

    /// <summary>The day <paramref name="day"/> as the clock counts it, with its telegram shown.</summary>
    public TelegramStage Show(int day)
    {
        Hud.Time.day = day;
        Telegrams.ShowNext(day);
        Hud.Frames(1);
        return this;
    }

    /// <summary>Ticks the item's toggle, or the crowns' when none is named, by a click as the player would.</summary>
    public TelegramStage Tick(string? item = null)
    {
        var toggle = item is null ? Telegrams.MoneySample : ToggleOf(item)!;
        Hud.Click(toggle.GetComponent<UiRect>()!.ScreenBounds.Center);
        return this;
    }

    public TelegramStage Answer()
    {
        Hud.Click(Telegrams.Window.Find("form/answer")!.GetComponent<UiRect>()!.ScreenBounds.Center);
        return this;
    }

    public void Dispose() => Hud.Dispose();
}
