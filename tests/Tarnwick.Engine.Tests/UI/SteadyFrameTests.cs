using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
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

        void Frame(int i)
        {
            var x = 150 + (i % 40 * 5);
            ui.Push(InputEvent.MouseMove(new Vector2(x, 200 + (i % 7 * 40))));
            ui.Push(InputEvent.Wheel(new Vector2(0, i % 2 == 0 ? -1 : 1)));
            ui.Frame();
            ui.Draw();
        }

        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
