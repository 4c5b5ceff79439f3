using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Pointing_hovering_scrolling_and_drawing_a_window_allocates_nothing_once_warm()
    {
        using var ui = new UiFixture();
        var window = ui.Box("window", 100, 100, 400, 400);
        ui.Add(window, new VerticalLayout { Padding = new Vector4(10, 10, 10, 10), Spacing = 8 });
        var title = ui.Rect("title", 0, 0, 0, 0, window.Object);
        ui.Add(title, new UiText { Text = "Report on a Neighbour", Size = 30, MinSize = 18 });
        var note = ui.Rect("note", 0, 0, 0, 0, window.Object);
        ui.Add(note, new UiText { Text = "Widower. Pays on time. Has moved his books to the top shelf and will not say why.", Size = 20 });
        var button = ui.Add(ui.Box("submit", 0, 0, 0, 0, window.Object), new Button());
        ui.Add(button.Rect, new LayoutElement { PreferredHeight = 50 });
        var view = ui.Box("view", 0, 0, 0, 0, window.Object);
        ui.Add(view, new LayoutElement { PreferredHeight = 200 });
        ui.Add(view, new UiMask());
        var content = ui.Rect("content", 0, 0, 0, 0, view.Object);
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 1000));
        content.AnchorMax = Vector2.One;
        ui.Add(content, new VerticalLayout());
        for (var i = 0; i < 20; i++)
        {
            ui.Add(ui.Box($"row{i}", 0, 0, 0, 0, content.Object), new UiText { Text = $"Tenant number {i}", Size = 18 });
        }

        ui.Add(view, new ScrollView { Content = content });

        // The same frames in a bare world weigh what the engine's own input handling allocates, so that only the
        // interface is blamed here.
        using var bare = new TestWorld();
        Assert.Equal(Allocated(bare, null), Allocated(ui.Game, ui));
    }

    private static long Allocated(TestWorld game, UiFixture? ui)
    {
        // The pointer's path repeats every 140 frames; two rounds warm every list to the size the path needs.
        const int Round = 140;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Input.Push(InputEvent.MouseMove(new Vector2(150 + (i % 20 * 10), 200 + (i % 7 * 40))));
                game.Input.Push(InputEvent.Wheel(new Vector2(0, i % 2 == 0 ? -1 : 1)));
                game.Frames(1);
                ui?.Draw();
            }
        }

        Frames(2 * Round);

        // The runtime's own work (methods compiled again as they warm) may land in any one round, but garbage of the
        // interface would show in every round.
        var least = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(Round);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
