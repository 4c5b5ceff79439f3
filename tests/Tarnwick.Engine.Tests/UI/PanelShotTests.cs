/*
 * Renders one composed form twice, first with the mouse on the button and then with the dropdown
 * open, and samples a few pixels of each picture. Build puts the whole tree together and returns
 * the controls the test needs, Shoot draws and saves it, and Near compares one canvas point with
 * an expected colour. Shoot and Near rely on the same density of 1.5 and a screen 600 high, so a
 * change to either has to be made in the test, Shoot and Near together.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>
/// A form built of the interface kit and drawn through the real renderer: a sliced paper panel, a title, a note that
/// shrinks to fit, a toggle, a slider, a scrolled list, a dropdown opened over it all and a button under the mouse.
/// </summary>
public sealed class PanelShotTests
{
    private static readonly Color Ink = new(0.106f, 0.133f, 0.22f);
    private static readonly Color Walnut = new(0.478f, 0.306f, 0.204f);

    [Fact]
    public void A_form_of_the_interface_kit_draws_through_the_renderer()
    {
        var kit = new KitPictures();
        using var renderer = new SkiaRenderer(kit.Content);
        using var ui = new UiFixture();
        // Text is measured by the same renderer that draws it, so wrapping and shrinking match the
        // picture. This has to come before Build, which already runs a layout.
        ui.World.SetService<ITextMeasure>(renderer);
        ui.List.ScreenSize = new Vector2(800, 600);
        ui.List.Background = new Color(0.106f, 0.133f, 0.22f);
        var form = Build(ui, kit);
        // Without a configured folder the pictures go to "shots" beside the test binaries.
        var folder = Screenshots.Folder ?? Path.Combine(AppContext.BaseDirectory, "shots");
        var panel = new Color(0.961f, 0.918f, 0.816f);
        var light = new Color(0.984f, 0.851f, 0.498f);

        // The mouse on the button: it shows its hover picture.
        var button = form.Button.Rect.ScreenBounds;
        // Frame has to follow the move, as the hover state changes when the input is processed.
        ui.Move(button.Center.X, button.Center.Y);
        ui.Frame();
        Assert.Equal(SelectableState.Hover, form.Button.State);
        using (var shot = Shoot(renderer, ui, Path.Combine(folder, "ui-form.png")))
        {
            Assert.True(Near(shot, 60, 60, panel), "panel paper");
            // Twelve units in from the left edge is on the button's face but clear of the centred
            // label.
            Assert.True(Near(shot, button.X + 12, button.Center.Y, light), "hovered button");
            Assert.True(Near(shot, 790, 300, ui.List.Background), "screen");
        }

        // The dropdown open over the list below it: the list's paper covers the rows, and the button under the
        // still mouse is no longer hovered, as the sheet under the open list takes the pointer.
        var dropdown = form.Dropdown.Rect.ScreenBounds.Center;
        ui.Click(dropdown.X, dropdown.Y);
        // The click took the pointer to the dropdown, so it is moved back onto the button;
        // otherwise the button would be at rest merely because the mouse had left.
        ui.Move(button.Center.X, button.Center.Y);
        ui.Frame();
        Assert.True(form.Dropdown.IsOpen);
        Assert.Equal(SelectableState.Normal, form.Button.State);
        using (var shot = Shoot(renderer, ui, Path.Combine(folder, "ui-form-dropdown.png")))
        {
            var under = form.Dropdown.Rect.ScreenBounds;
            Assert.True(Near(shot, under.X + 4, under.Y - 60, panel), "open list");
            // The resting and hovered colours differ by about 159 over the three channels, far
            // above the tolerance of 40, so one can't pass for the other.
            Assert.True(Near(shot, button.X + 12, button.Center.Y, new Color(0.878f, 0.635f, 0.196f)), "button at rest");
        }

        // The note asks for size 26, so a smaller shown size proves that it was shrunk to fit its
        // row.
        Assert.True(form.Note.ShownSize < 26);
    }

    private static SKBitmap Shoot(SkiaRenderer renderer, UiFixture ui, string path)
    {
        // The picture is read back from the saved file, so the checks see what a person opening it
        // sees. The caller disposes the bitmap.
        SkiaScreenshot.Save(renderer, ui.Draw(), path, density: 1.5f);
        return SKBitmap.Decode(path);
    }

    private static bool Near(SKBitmap shot, float x, float y, Color expected)
    {
        // Canvas points are y-up and bitmap rows run down, so y is flipped before scaling: (60,
        // 60) is pixel (90, 810) of 1200 by 900. A y of 0 would land on row 900, one past the
        // last.
        var p = shot.GetPixel((int)(x * 1.5f), (int)((600 - y) * 1.5f));
        var e = expected.ToRgba32();
        // The packed colour has red in its top byte. The three differences are added up and alpha
        // is ignored, so 40 is the limit for the sum and not for one channel.
        return Math.Abs(p.Red - (int)(e >> 24)) + Math.Abs(p.Green - (int)((e >> 16) & 0xFF)) + Math.Abs(p.Blue - (int)((e >> 8) & 0xFF)) < 40;
    }

    private sealed record Form(Dropdown Dropdown, Button Button, UiText Note, UiRect List);

    private static Form Build(UiFixture ui, KitPictures kit)
    {
        var panel = ui.Rect("panel", 20, 20, 560, 560);
        ui.Add(panel, new UiImage { Picture = kit["panel_paper"], Mode = ImageMode.Sliced });
        // Rows stand from top to bottom in the order they are added below, and the side padding
        // leaves them 480 of the panel's 560.
        ui.Add(panel, new VerticalLayout { Padding = new Vector4(40, 40, 40, 36), Spacing = 14, ControlChildHeight = true });

        var title = Line(ui, panel, "title", 44);
        ui.Add(title, new UiText { Text = "Report on a Neighbour", Size = 36, Color = Ink });

        var note = Line(ui, panel, "note", 56);
        // MinSize allows the text to go down from 26 as far as 12 until it fits the 56 high row.
        var noteText = ui.Add(note, new UiText
        {
            Text = "Widower. Pays on time. Has moved his books to the top shelf and will not say why.",
            Font = FontRole.Record,
            Size = 26,
            MinSize = 12,
            Color = Ink,
        });

        var agreed = Line(ui, panel, "agreed", 30);
        // The row places its children but leaves their sizes alone, so the box stays 28 square and
        // the label 300 wide.
        ui.Add(agreed, new HorizontalLayout { Spacing = 12, ControlChildWidth = false, ExpandChildHeight = false, ControlChildHeight = false, ChildAlignment = UiAlignment.MiddleLeft });
        var box = ui.Rect("box", 0, 0, 28, 28, agreed.Object);
        ui.Add(box, new UiImage { Picture = kit["checkbox"] });
        // The tick is larger than its box on purpose of the numbers given: it sticks out 4 to the
        // left, 2 to the right and 6 at the top.
        var tick = ui.Rect("tick", -4, 0, 34, 34, box.Object);
        var tickImage = ui.Add(tick, new UiImage { Picture = kit["tick"] });
        var toggle = ui.Add(box, new Toggle { Check = tickImage });
        toggle.IsOn = true;
        var label = ui.Rect("label", 0, 0, 300, 28, agreed.Object);
        ui.Add(label, new UiText { Text = "agreed warmly", Font = FontRole.Record, Size = 20, Alignment = UiAlignment.MiddleLeft });

        var reward = Line(ui, panel, "reward", 32);
        var track = ui.Rect("track", 0, 0, 0, 0, reward.Object);
        // The side insets of 16 are half the knob's width, so the knob stays within the row even
        // when its centre is at an end of the track. The insets of 10 leave the track 12 high.
        track.Stretch(16, 10, 16, 10);
        ui.Add(track, new UiImage { Picture = kit["slider_track"], Mode = ImageMode.Sliced });
        var fill = ui.Rect("fill", 0, 0, 0, 0, track.Object);
        fill.Stretch();
        ui.Add(fill, new UiImage { Picture = kit["slider_fill"], Mode = ImageMode.Sliced });
        var knob = ui.Rect("knob", 0, 0, 0, 0, track.Object);
        knob.Pivot = new Vector2(0.5f, 0.5f);
        knob.Place(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32, 32));
        ui.Add(knob, new UiImage { Picture = kit["slider_knob"] });
        // The clear rectangle shows nothing, yet it gives the row a graphic over its full height
        // of 32 and not just over the thin track.
        ui.Add(reward, new UiRectangle { Color = Color.Clear });
        // The value is set after the initializer, when Max is already 250 and the fill and knob
        // are attached; 170 puts the knob at 0.68 of the track.
        ui.Add(reward, new Slider { Fill = fill, Handle = knob, Max = 250, WholeNumbers = true }).Value = 170;

        var list = Line(ui, panel, "list", 150);
        ui.Add(list, new UiImage { Picture = kit["field"], Mode = ImageMode.Sliced });
        var view = ui.Rect("view", 0, 0, 0, 0, list.Object);
        // The wider inset on the right makes room for the scrollbar, which is 10 wide and stands 8
        // from the edge, leaving a gap of 4.
        view.Stretch(6, 6, 22, 6);
        ui.Add(view, new UiMask());
        var content = ui.Rect("content", 0, 0, 0, 0, view.Object);
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        // The content spans the top edge of the view, and with its pivot there it extends
        // downwards as the fitter gives it height.
        content.AnchorMax = Vector2.One;
        ui.Add(content, new VerticalLayout { Padding = new Vector4(10, 4, 10, 4) });
        ui.Add(content, new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        string[] tenants = ["Ansel Tench, flat 1", "Mrs Quill, flat 2", "Pim, the boy in 3", "Gorm Tuttle, flat 4", "Sallow, flat 5", "the cat"];
        foreach (var tenant in tenants)
        {
            var row = ui.Rect(tenant, 0, 0, 0, 0, content.Object);
            ui.Add(row, new UiText { Text = tenant, Font = FontRole.Record, Size = 20, Color = Walnut });
            // Six rows of 30 and 8 of padding make 188, more than the view's 138, so there is
            // something to scroll.
            ui.Add(row, new LayoutElement { PreferredHeight = 30 });
        }

        var barTrack = ui.Rect("scroll", 0, 0, 10, 0, list.Object);
        barTrack.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-8, 8), new Vector2(10, 0));
        barTrack.AnchorMax = Vector2.One;
        // With the anchors spread over the full height, the size's y counts relative to the
        // parent: -16 leaves 8 free at both ends. It is therefore set after AnchorMax.
        barTrack.SizeDelta = new Vector2(10, -16);
        ui.Add(barTrack, new UiImage { Picture = kit["scroll_track"], Mode = ImageMode.Sliced });
        var thumb = ui.Rect("thumb", 0, 0, 0, 0, barTrack.Object);
        thumb.Stretch();
        ui.Add(thumb, new UiImage { Picture = kit["scroll_thumb"], Mode = ImageMode.Sliced });
        var bar = ui.Add(barTrack, new Scrollbar { Direction = SliderDirection.BottomToTop, Handle = thumb });
        ui.Add(view, new UiRectangle { Color = Color.Clear });
        var scroll = ui.Add(view, new ScrollView { Content = content, VerticalScrollbar = bar });

        var choice = Line(ui, panel, "found with", 40);
        ui.Add(choice, new UiImage { Picture = kit["field"], Mode = ImageMode.Sliced });
        var caption = ui.Rect("caption", 0, 0, 0, 0, choice.Object);
        // The arrow takes up the last 30 units, its width of 16 and a margin of 14, so an inset of
        // 36 keeps long captions 6 clear of it.
        caption.Stretch(12, 0, 36, 0);
        var captionText = ui.Add(caption, new UiText { Font = FontRole.Record, Size = 20, Alignment = UiAlignment.MiddleLeft, RaycastTarget = false });
        var arrow = ui.Rect("arrow", 0, 0, 16, 12, choice.Object);
        arrow.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(16, 12));
        ui.Add(arrow, new UiImage { Picture = kit["dropdown_arrow"], RaycastTarget = false });
        // The caption is created without text because the dropdown writes the chosen option into
        // it.
        var dropdown = ui.Add(choice, new Dropdown
        {
            Caption = captionText,
            Options = ["one barometer", "rubber boots, one pair", "two long parcels", "a damp umbrella"],
            ListPicture = kit["card_paper"],
            HighlightPicture = kit["row_highlight"],
            HighlightColor = Color.White,
            ItemColor = Ink,
        });

        var submit = Line(ui, panel, "submit", 52);
        // The button keeps its own width of 200 and sits at the right end of the row.
        ui.Add(submit, new HorizontalLayout { ChildAlignment = UiAlignment.MiddleRight, ControlChildWidth = false });
        var buttonRect = ui.Rect("button", 0, 0, 200, 52, submit.Object);
        ui.Add(buttonRect, new UiImage { Picture = kit["button_primary"], Mode = ImageMode.Sliced });
        var button = ui.Add(buttonRect, new Button { HoverPicture = kit["button_primary_hover"], HoverColor = Color.White });
        var buttonLabel = ui.Rect("label", 0, 0, 0, 0, buttonRect.Object);
        buttonLabel.Stretch(0, 4, 0, 0);
        ui.Add(buttonLabel, new UiText { Text = "SUBMIT", Size = 26, Alignment = UiAlignment.MiddleCenter, Color = Ink, RaycastTarget = false });

        // The scroll position is a share of the 50 units by which the content exceeds the view, so
        // both sizes have to be known before it is set.
        ui.Layout();
        scroll.NormalizedPosition = new Vector2(0, 0.6f);
        return new Form(dropdown, button, noteText, list);
    }

    /// <summary>
    /// Makes an empty row for the panel: the width comes from the panel's vertical layout and the
    /// height from the LayoutElement, so the rectangle itself starts at zero.
    /// </summary>
    private static UiRect Line(UiFixture ui, UiRect panel, string name, float height)
    {
        var rect = ui.Rect(name, 0, 0, 0, 0, panel.Object);
        ui.Add(rect, new LayoutElement { PreferredHeight = height });
        return rect;
    }
}
