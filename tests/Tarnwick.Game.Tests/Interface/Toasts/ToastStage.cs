using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.Tests.Story.Papers;

namespace Tarnwick.Game.Tests.Interface.Toasts;

/// <summary>
/// The head-up display with its toast and notebook over a directive machine of the given papers, built before the
/// display as a game scene has it, so that the toast hears the directives from its start.
/// </summary>
internal sealed class ToastStage : IDisposable
{
    public ToastStage(params DirectivePaper[] papers)
        : this(bills: false, papers)
    {
    }

    /// <summary>The same, with the game's bills when <paramref name="bills"/>, so that new bills raise toasts.</summary>
    public ToastStage(bool bills, params DirectivePaper[] papers)
    {
        Hud = new HudScene(before: scene =>
        {
            Directives = DirectiveBoard.Build(scene.World, papers);
            if (bills)
            {
                Bills = scene.World.CreateObject("bills", scene.Scene).AddComponent<BillChecker>();
            }
        });
        Toast = Hud.World.FindObjectOfType<Popup>()!;
        Book = Hud.World.FindObjectOfType<Book>()!;
        Hud.Frames(1);
    }

    public HudScene Hud { get; }

    /// <summary>A paper out on <paramref name="day"/> with a directive text of the game.</summary>
    public static DirectivePaper Paper(string name, int day)
    {
        var paper = DirectiveBoard.Paper(name, day);
        paper.Text = "$3800";
        return paper;
    }

    public Directives Directives { get; private set; } = null!;

    public BillChecker? Bills { get; private set; }

    public Popup Toast { get; }

    public Book Book { get; }

    /// <summary>What the toast shows: the directive's name, the quest's object name, or the plain notice's text.</summary>
    public string Shown => Toast.ActiveView switch
    {
        DirectivePopup { m_Directive: { } directive } => directive.Name,
        QuestPopup { m_Quest: { } quest } => quest.Object.Name,
        CommonPopup common => common.Text.Text,
        _ => "",
    };

    public (Popup.State, string) Now => (Toast.CurrentState, Shown);

    /// <summary>Makes it the given game day; the directives of that day come out in the frame after.</summary>
    public ToastStage Day(int day)
    {
        Hud.Time.day = day;
        return this;
    }

    public ToastStage Seconds(float seconds)
    {
        Hud.Seconds(seconds);
        return this;
    }

    /// <summary>A left press and release on the card of the view in sight.</summary>
    public ToastStage ClickCard()
    {
        var at = Toast.ActiveView!.Object.Find("card")!.GetComponent<UiRect>()!.ScreenBounds.Center;
        Hud.Input.Push(InputEvent.MouseMove(at));
        Hud.Input.Push(InputEvent.MouseDown(MouseButton.Left, at));
        Hud.Frames(1);
        Hud.Input.Push(InputEvent.MouseUp(MouseButton.Left, at));
        Hud.Frames(1);
        return this;
    }

    /// <summary>The name of the notebook's selected tab.</summary>
    public string SelectedPage()
    {
        foreach (var tab in Book.m_ButtonsGroup!.GetComponentsInChildren<TabPage>(includeInactive: true))
        {
            if (tab.Selected)
            {
                return tab.Object.Name;
            }
        }

        return "";
    }

    public void Dispose() => Hud.Dispose();
}
