/*
 * Draws the same list with two renderers, one free to build on its last frame and one with
 * ReuseFrames off, and compares the two images pixel by pixel. Draw hands over a new surface each
 * time, so whatever is reused must come from the renderer itself. The reusing renderer has to be
 * given the frames in sequence, since each is judged against the one before. The tests also check
 * that frames really were reused, as matching images alone would not show it.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>A renderer that redraws only what changed must draw every frame as a renderer drawing it whole.</summary>
public sealed class FrameReuseTests
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Translucent, so its pixels depend on what lies beneath: drawn twice over itself, or over a
    /// stale ground, it would show.
    /// </summary>
    private static readonly Color Glow = new(0.2f, 0.4f, 1f, 0.6f);

    [Fact]
    public void Frames_drawn_over_the_last_one_match_frames_drawn_whole_as_shapes_move_clips_change_and_lists_grow()
    {
        var content = FolderContent.Repository();
        using var reusing = new SkiaRenderer(content);
        using var whole = new SkiaRenderer(content) { ReuseFrames = false };
        var list = new DrawList { ScreenSize = new Vector2(160, 90), Background = new Color(0.1f, 0.1f, 0.2f) };
        var reused = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            list.Clear();
            list.ScreenSize = new Vector2(160, 90);
            list.Rectangle(new Rect(10, 10, 60, 40), Matrix3.Identity, new Color(0.3f, 0.6f, 0.3f));
            // Moves 7.3 units and turns a little each frame, so its edges fall between pixels and
            // the place it left must be restored.
            list.Rectangle(new Rect(0, 0, 20, 20), Matrix3.Translation(frame * 7.3f, 30) * Matrix3.Rotation(frame * 0.2f), Red, 4);
            // At frame 6 the clip jumps from 50 to 70 while the glow inside stays put. The glow
            // spans 40 to 140, so its visible part goes from 50–110 to 70–130 through the clip
            // alone.
            list.Add(DrawKind.PushClip, Matrix3.Identity).Dest = new Rect(frame < 6 ? 50 : 70, 20, 60, 50);
            ref var glow = ref list.Add(DrawKind.Rectangle, Matrix3.Identity);
            glow.Dest = new Rect(40, 10, 100, 70);
            glow.Color = Glow;
            glow.Blend = BlendMode.Screen;
            list.PopClip();
            if (frame % 4 == 3)
            {
                // A clip opened where the last list had none: the whole frame is drawn again.
                list.Add(DrawKind.PushClipOut, Matrix3.Identity).Dest = new Rect(0, 0, 30, 30);
                list.Rectangle(new Rect(100, 60, 50, 25), Matrix3.Identity, Red);
                list.PopClip();
            }

            list.Text(frame % 2 == 0 ? "Rent due" : "Rent paid", FontRole.Hand, 14, Matrix3.Translation(90, 8), Color.White);
            using var a = Draw(reusing, list);
            using var b = Draw(whole, list);
            reused += reusing.ReusedLastFrame ? 1 : 0;
            Assert.True(Difference(a, b) is (0, 0), $"frame {frame} differs: {Difference(a, b)}");
        }

        // Twelve frames less the first, which has none before it, leave eleven at most. Without
        // frames 3, 7 and 11 there are eight, and six remain even if frames 4 and 8, which follow
        // such a frame, are drawn whole too.
        Assert.InRange(reused, 6, 11);
    }

    [Fact]
    public void A_head_up_log_after_rain_of_changing_length_shows_each_change_of_its_text_on_the_frame_it_changes()
    {
        var content = FolderContent.Repository();
        using var reusing = new SkiaRenderer(content);
        using var whole = new SkiaRenderer(content) { ReuseFrames = false };
        var list = new DrawList { ScreenSize = new Vector2(160, 90), Background = new Color(0.1f, 0.1f, 0.2f) };

        // Rain falls (and changes its number of drops) or stands still, as in a paused game; the log's line and the
        // counter change on frames of both kinds, sometimes on the same frame as the rain's length.
        (int Drops, bool Falls, string Line, string Count)[] frames =
        [
            (3, true, "Below the street", "1"), (3, false, "Below the street", "1"), (3, false, "Rent due", "1"),
            (3, false, "Rent due", "2"), (4, true, "Rent due", "2"), (4, false, "Rent due", "2"), (5, true, "Rent paid", "2"),
            (5, false, "Rent paid", "2"), (5, false, "Rent paid", "3"), (3, true, "Rent paid", "3"), (3, false, "Below the street", "3"),
        ];
        var (kept, fall) = (0, 0);
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var (drops, falls, line, count) = frames[frame];
            // Only a falling frame moves the rain on; on the others the drops are listed exactly
            // where they were.
            fall += falls ? 1 : 0;
            list.Clear();
            list.ScreenSize = new Vector2(160, 90);
            list.Rectangle(new Rect(10, 10, 60, 40), Matrix3.Identity, new Color(0.3f, 0.6f, 0.3f));
            for (var i = 0; i < drops; i++)
            {
                // With fall at 2, drop 1 stands at x 50 and y 90 - 22 - 17 = 51. The drops come
                // before the log in the list, so a change in their number shifts the position of
                // each later command.
                list.Rectangle(new Rect(20 + (i * 30), (90 - (fall * 11) - (i * 17)) % 90, 2, 9), Matrix3.Identity, Glow);
            }

            list.Add(DrawKind.PushClip, Matrix3.Identity).Dest = new Rect(4, 50, 110, 30);
            list.Rectangle(new Rect(4, 52, 120, 24), Matrix3.Identity, new Color(0.9f, 0.85f, 0.7f), 6);
            list.Text(line, FontRole.Hand, 12, Matrix3.Translation(12, 60), new Color(0.1f, 0.1f, 0.1f));
            list.PopClip();
            list.Text(count, FontRole.Hand, 14, Matrix3.Translation(140, 70), Color.White);

            using var a = Draw(reusing, list);
            using var b = Draw(whole, list);
            Assert.True(Difference(a, b) is (0, 0), $"frame {frame} ({line}, {count}) differs: {Difference(a, b)}");
            // Frame 0 has nothing to build on. All later ones must reuse, even where the list grew
            // or shrank.
            Assert.True(frame == 0 || reusing.ReusedLastFrame, $"frame {frame} was drawn whole");
            // Frames 1, 5 and 7 repeat the list before them exactly: the rain stands and both
            // texts are the same. They account for the lower limit of three below.
            kept += reusing.KeptCommands == list.Count ? 1 : 0;
        }

        // The log was drawn from the kept frame while the rain stood, so a change missed there would have shown.
        Assert.InRange(kept, 3, frames.Length);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(23)]
    public void The_block_with_its_clouds_rain_and_walker_is_drawn_alike_by_day_and_by_night(int hour)
    {
        using var game = new GameHarness("block");
        if (game.World.FindObjectOfType<RTSCameraController>() is { } controller)
        {
            // Disabled, the controller does not run during the frames below and cannot move the
            // view between them.
            controller.Enabled = false;
        }

        var clock = TimeManager.instance!;
        // Keeps the game's date and sets only the time, before any frame is run, so the lists
        // below are made for that hour.
        clock.Ticks = clock.DateTime.Date.AddHours(hour).Ticks;
        using var reusing = new SkiaRenderer(game.Content);
        using var whole = new SkiaRenderer(game.Content) { ReuseFrames = false };
        game.Frames(2);
        // The two frames just run have filled the list, so the pictures it names can be loaded
        // before the first drawing.
        foreach (ref readonly var c in game.Render.List.Commands)
        {
            if (c.Picture is not null)
            {
                reusing.Pictures.LoadNow(c.Picture);
            }
        }

        // Waiting after each frame means no picture work is left over from one to the next, so the
        // frame compared later is drawn from settled images.
        for (var i = 0; i < 40; i++)
        {
            game.Frames(1);
            Draw(reusing, game.Render.List).Dispose();
            reusing.Pictures.WaitForAll(TimeSpan.FromSeconds(10));
        }

        // One more step of the game changes the list. Both renderers then draw this same list,
        // with no further step between them.
        game.Frames(1);
        using var a = Draw(reusing, game.Render.List);
        Assert.True(reusing.ReusedLastFrame);
        // This drawing is thrown away: it sets the picture work going for the second renderer,
        // which has loaded nothing yet. Without it, pictures still missing would count as
        // differences.
        SkiaScreenshot.Render(whole, game.Render.List).Dispose();
        whole.Pictures.WaitForAll(TimeSpan.FromSeconds(10));
        using var b = Draw(whole, game.Render.List);

        // A few pixels along one short stroke near the top of the screen still come out a few levels apart; anything
        // more is a part of the screen left as it was.
        var (pixels, most) = Difference(a, b);
        Assert.True(pixels <= 32 && most <= 16, $"{pixels} pixels differ, by up to {most}");
    }

    private static SKImage Draw(SkiaRenderer renderer, DrawList list)
    {
        var size = list.ScreenSize;
        // One pixel to a unit and four bytes to a pixel, in memory, which Difference relies on.
        // The snapshot outlives the surface and is the caller's to dispose.
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        renderer.Render(list, surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>How many pixels differ by more than a level in a channel, and the largest difference.</summary>
    private static (int Pixels, int Most) Difference(SKImage a, SKImage b)
    {
        // Reads the pixels in place, which works because Draw makes raster images. Both images
        // must be of one size, as the loop runs by the length of the first.
        var pa = a.PeekPixels().GetPixelSpan();
        var pb = b.PeekPixels().GetPixelSpan();
        var (pixels, most) = (0, 0);
        for (var i = 0; i < pa.Length; i += 4)
        {
            var d = 0;
            for (var k = 0; k < 4; k++)
            {
                d = Math.Max(d, Math.Abs(pa[i + k] - pb[i + k]));
            }

            // A pixel one level off is not counted here but still raises the largest difference,
            // giving (0, 1). A test that asks for (0, 0) therefore allows no difference at all.
            pixels += d > 1 ? 1 : 0;
            most = Math.Max(most, d);
        }

        return (pixels, most);
    }
}
