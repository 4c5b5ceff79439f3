/*
 * Fills a small draw list with a few commands, draws it with SkiaRenderer and reads single pixels
 * back. xUnit makes a new instance for each case, so the list and the renderer start fresh. List y
 * runs up and pixel y runs down, hence samples written as 100 minus a height. Tests that need only
 * the finished image go through Render; those on parsing, raster images and the budget drive the
 * renderer on their own surface and wait for its picture work between frames.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class SkiaRendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// The same colour as the list's background below, so an unpainted pixel equals it exactly; the
    /// two must be changed together.
    /// </summary>
    private static readonly SKColor Ground = new(0x1B, 0x22, 0x38);

    private readonly FolderContent m_Content = FolderContent.Repository();
    private readonly SkiaRenderer m_Renderer;
    private readonly DrawList m_List = new() { ScreenSize = new Vector2(200, 100), Background = new Color(0x1B / 255f, 0x22 / 255f, 0x38 / 255f) };

    public SkiaRendererTests() => m_Renderer = new SkiaRenderer(m_Content);

    public void Dispose() => m_Renderer.Dispose();

    [Fact]
    public void Screen_y_runs_up_from_the_bottom_left_corner()
    {
        // Covers heights 0 to 20, which are pixel rows 80 to 99: row 95 is red and row 5 is not.
        m_List.Rectangle(new Rect(0, 0, 50, 20), Matrix3.Identity, Red);
        using var image = Render();
        Assert.Equal(SKColors.Red, Pixel(image, 10, 95));
        Assert.Equal(Ground, Pixel(image, 10, 5));
    }

    [Fact]
    public void A_polygon_with_an_inner_contour_has_a_hole()
    {
        ref var c = ref m_List.Add(DrawKind.Polygon, Matrix3.Identity);
        c.Color = Red;
        foreach (var p in new Vector2[] { new(10, 10), new(90, 10), new(90, 90), new(10, 90) })
        {
            m_List.AddVertex(p);
        }

        // Ends the outer outline; without this the next four points would run on from it. Both
        // outlines turn the same way, so the hole must not depend on opposite winding.
        m_List.EndContour();
        foreach (var p in new Vector2[] { new(30, 30), new(70, 30), new(70, 70), new(30, 70) })
        {
            m_List.AddVertex(p);
        }

        m_List.EndContour();
        using var image = Render();
        Assert.Equal(SKColors.Red, Pixel(image, 20, 50));
        Assert.Equal(Ground, Pixel(image, 50, 50));
    }

    [Fact]
    public void Clips_limit_what_follows_until_they_are_popped()
    {
        // Keeps the left half, given as a rectangle in Dest; the cut inside it is given as
        // vertices instead, a square from 40 to 60.
        m_List.Add(DrawKind.PushClip, Matrix3.Identity).Dest = new Rect(0, 0, 100, 100);
        ref var cut = ref m_List.Add(DrawKind.PushClipOut, Matrix3.Identity);
        foreach (var p in new Vector2[] { new(40, 40), new(60, 40), new(60, 60), new(40, 60) })
        {
            m_List.AddVertex(p);
        }

        // Asks for the whole screen, so each gap in the red is the work of a clip: x 50 lies in
        // the cut and x 120 outside the left half.
        m_List.Rectangle(new Rect(0, 0, 200, 100), Matrix3.Identity, Red);
        // One pop for each push. The blue rectangle starts at 150, outside the first clip, so it
        // shows only if both are gone.
        m_List.PopClip();
        m_List.PopClip();
        m_List.Rectangle(new Rect(150, 0, 50, 100), Matrix3.Identity, Blue);
        using var image = Render();
        Assert.Equal(SKColors.Red, Pixel(image, 20, 50));
        Assert.Equal(Ground, Pixel(image, 50, 50));
        Assert.Equal(Ground, Pixel(image, 120, 50));
        Assert.Equal(SKColors.Blue, Pixel(image, 170, 50));
    }

    [Fact]
    public void A_picture_fills_its_destination_tinted_through_its_transform()
    {
        var picture = TestPictures.Load(m_Content, "ui/white_rect");
        // Turned by an eighth, the square of side 40 reaches 28.3 straight up from its middle but
        // only 20 along the diagonals. A point 26 above is inside, while one 20 across and 20 up,
        // 28.3 away, is outside.
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Translation(100, 50) * Matrix3.Rotation(MathF.PI / 4));
        c.Picture = picture;
        c.Dest = new Rect(-20, -20, 40, 40);
        // The picture is white, so the tint comes out as pure red.
        c.Color = Red;
        using var image = Render();
        Assert.Equal(SKColors.Red, Pixel(image, 100, 50));
        Assert.Equal(SKColors.Red, Pixel(image, 100, 50 - 26));
        Assert.Equal(Ground, Pixel(image, 100 + 20, 50 - 20));
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_while_its_middle_stretches()
    {
        // The paper panel (160 units square) has an 8 unit shadow along its bottom, inside a 28 unit slice.
        var panel = TestPictures.Load(m_Content, "ui/panel_paper");
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Identity);
        c.Picture = panel;
        c.Mode = ImageMode.Sliced;
        c.Dest = new Rect(0, 0, 200, 100);
        using var sliced = Render();

        // The list now starts over, so the second drawing takes a new ref rather than use the one
        // to the cleared command.
        m_List.Clear();
        ref var s = ref m_List.Add(DrawKind.Picture, Matrix3.Identity);
        s.Picture = panel;
        s.Dest = new Rect(0, 0, 200, 100);
        using var stretched = Render();

        // The middle is paper either way; squeezed to 100 high, only the sliced panel keeps its shadow 8 high.
        var paper = new SKColor(0xF5, 0xEA, 0xD0);
        Assert.Equal(paper, Pixel(sliced, 100, 50));
        Assert.Equal(paper, Pixel(stretched, 100, 50));
        Assert.Equal(paper, Pixel(stretched, 100, 100 - 7));
        // Stretching squeezes 160 to 100 and the shadow from 8 to 5, so 7 above the bottom is
        // already paper there. Sliced, the shadow keeps its 8 and still covers that row.
        Assert.True(Pixel(sliced, 100, 100 - 7).Red < 0xC0, $"expected shadow, got {Pixel(sliced, 100, 100 - 7)}");
    }

    [Theory]
    [InlineData(ImageMode.FilledHorizontal, 20, 50, 80, 50)]
    [InlineData(ImageMode.FilledVertical, 50, 80, 50, 20)]
    [InlineData(ImageMode.FilledRadial, 70, 20, 30, 20)]
    public void A_filled_picture_shows_only_its_filled_part(ImageMode mode, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Identity);
        c.Picture = TestPictures.Load(m_Content, "ui/white_rect");
        c.Mode = mode;
        // Horizontally this shows x 0 to 40, and vertically the lowest 40, pixel rows 60 to 99.
        // Radially it is 144 degrees clockwise from the top: the samples lie about 34 degrees to
        // either side of the top, so only the right one is shown.
        c.Fill = 0.4f;
        c.Dest = new Rect(0, 0, 100, 100);
        using var image = Render();
        Assert.Equal(SKColors.White, Pixel(image, shownX, shownY));
        Assert.Equal(Ground, Pixel(image, hiddenX, hiddenY));
    }

    [Fact]
    public void A_textured_mesh_shows_the_picture_and_a_plain_one_its_colour()
    {
        var picture = TestPictures.Load(m_Content, "ui/white_circle");
        ref var c = ref m_List.Add(DrawKind.Mesh, Matrix3.Identity);
        c.Picture = picture;
        // The second point is the place in the picture. The sample at (70, 40) falls at (20, -10),
        // well inside the circle; the one at (97, 3) falls at (47, -47), about 66 from the middle
        // and outside it, though still within the triangle.
        m_List.AddVertex(new Vector2(0, 0), new Vector2(-50, -50));
        m_List.AddVertex(new Vector2(100, 0), new Vector2(50, -50));
        m_List.AddVertex(new Vector2(100, 100), new Vector2(50, 50));
        // AddVertex names no command, so the first mesh needs all its vertices before the next
        // command is added.
        ref var plain = ref m_List.Add(DrawKind.Mesh, Matrix3.Identity);
        plain.Color = Blue;
        m_List.AddVertex(new Vector2(110, 0));
        m_List.AddVertex(new Vector2(200, 0));
        m_List.AddVertex(new Vector2(200, 100));
        using var image = Render();

        Assert.Equal(SKColors.White, Pixel(image, 70, 100 - 40));
        Assert.Equal(Ground, Pixel(image, 97, 100 - 3));
        Assert.Equal(SKColors.Blue, Pixel(image, 190, 100 - 20));
    }

    [Fact]
    public void Text_is_drawn_in_its_role_font_where_it_is_measured()
    {
        const string line = "TUTTLE";
        // Measured with the same font role, size and text as the command below, so that the drawn
        // width can be held against it.
        var width = m_Renderer.MeasureWidth(FontRole.Heading, 40, line);
        ref var c = ref m_List.Add(DrawKind.Text, Matrix3.Translation(20, 30));
        c.Text = line;
        c.Font = FontRole.Heading;
        c.TextSize = 40;
        c.Color = Color.White;
        using var image = Render();

        var (left, right) = InkColumns(image);
        // Measuring and drawing would agree in a wrong font too, so the families are checked by
        // name.
        Assert.Equal("League Spartan", m_Renderer.Fonts.FamilyOf(FontRole.Heading));
        Assert.Equal("Courier Prime", m_Renderer.Fonts.FamilyOf(FontRole.Record));
        Assert.Equal("Kaushan Script", m_Renderer.Fonts.FamilyOf(FontRole.Hand));
        // The text starts at x 20. Ink may begin a pixel earlier through smoothing or a few later,
        // as a letter has space at its side; the right end has the same slack.
        Assert.InRange(left, 19, 24);
        Assert.InRange(right, 20 + width - 5, 20 + width + 1);
    }

    [Fact]
    public void A_picture_not_yet_parsed_is_left_out_of_a_live_frame()
    {
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Identity);
        c.Picture = TestPictures.Load(m_Content, "ui/white_rect");
        c.Dest = new Rect(0, 0, 100, 100);
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        // A direct call does not wait: the picture is counted as skipped, and its parse is begun,
        // which the wait below sees to its end.
        m_Renderer.Render(m_List, surface.Canvas);
        Assert.Equal(1, m_Renderer.SkippedPictures);

        Assert.True(m_Renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10)));
        m_Renderer.Render(m_List, surface.Canvas);
        Assert.Equal(0, m_Renderer.SkippedPictures);
        using var image = surface.Snapshot();
        Assert.Equal(SKColors.White, Pixel(image, 50, 50));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_picture_drawn_from_its_raster_image_is_as_sharp_as_the_vector_drawing(float density)
    {
        // The clock face, 100 units across, enlarged to 90 pixels and turned a little.
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Translation(100, 50) * Matrix3.Rotation(0.3f) * Matrix3.Scale(0.9f, 0.9f));
        c.Picture = TestPictures.Load(m_Content, "ui/clock_face");
        c.Dest = c.Picture.Bounds;
        // Off for the reference drawing, so that it comes from the vectors.
        m_Renderer.RasterCache = false;
        using var vector = SkiaScreenshot.Render(m_Renderer, m_List, density);

        m_Renderer.RasterCache = true;
        // Thrown away: it only sets the making of the raster image going, and the drawing after
        // the wait takes that image.
        SkiaScreenshot.Render(m_Renderer, m_List, density).Dispose();
        Assert.True(m_Renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10)));
        using var raster = SkiaScreenshot.Render(m_Renderer, m_List, density);

        using var a = SKBitmap.FromImage(vector);
        using var b = SKBitmap.FromImage(raster);
        var worst = 0;
        var differ = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // The largest difference in any one colour channel; alpha is left out.
                var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                worst = Math.Max(worst, d);
                differ += d > 24 ? 1 : 0;
            }
        }

        // A blurred image would soften every edge of the dial; a sharp one differs by little more than rounding.
        Assert.True(worst > 0, "the second drawing came from the image");
        // At most one pixel in fifty may be more than 24 levels off, so fewer than 400 in an image
        // of 200 by 100, and none by 100 or more.
        Assert.True(differ < a.Width * a.Height / 50 && worst < 100, $"{differ} pixels differ (worst by {worst})");
    }

    [Fact]
    public void A_list_is_ready_once_its_pictures_are_parsed_and_their_images_made()
    {
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Translation(100, 50) * Matrix3.Scale(0.9f, 0.9f));
        c.Picture = TestPictures.Load(m_Content, "ui/clock_face");
        c.Dest = c.Picture.Bounds;
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        // An empty list, so that nothing has asked for the picture before Prepare does.
        m_Renderer.Render(new DrawList { ScreenSize = m_List.ScreenSize }, surface.Canvas);

        // Preparing begins the parse, then the image at the scale the list draws it; nothing is drawn meanwhile.
        Assert.False(m_Renderer.Prepare(m_List));
        Assert.True(m_Renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10)));
        // The picture is parsed by now but its image is not made, so the answer is still no. It
        // takes a second wait before Prepare returns true.
        Assert.False(m_Renderer.Prepare(m_List));
        Assert.Equal(0, m_Renderer.Pictures.ImageBytes);
        Assert.True(m_Renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10)));
        Assert.True(m_Renderer.Prepare(m_List));
        var made = m_Renderer.Pictures.ImageBytes;

        // The first frame drawn then takes that image and makes no other.
        m_Renderer.Render(m_List, surface.Canvas);
        Assert.True(made > 0);
        Assert.Equal(made, m_Renderer.Pictures.ImageBytes);
        Assert.Equal(0, m_Renderer.SkippedPictures);
    }

    [Theory]
    [InlineData(1L, false, false)]
    [InlineData(32L << 20, true, false)]
    [InlineData(1L, true, true)]
    public void Images_of_pictures_left_off_screen_are_let_go_of_past_the_budget_and_those_on_screen_or_kept_stay(long budget, bool bothKept, bool keepRect)
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        // A renderer of its own, with its budget untouched, gives the size of the clock's image by
        // itself.
        using var alone = new SkiaRenderer(m_Content);
        DrawFor(alone, surface, "ui/clock_face");
        var clock = alone.Pictures.ImageBytes;

        // A budget of 1 byte is passed by any image: the white rectangle, off screen by the end,
        // goes unless kept, while the clock stays because it is being drawn. 32L << 20 is
        // 33,554,432 bytes, room for both.
        m_Renderer.PictureBudget = budget;
        if (keepRect)
        {
            m_Renderer.Keep(TestPictures.Load(m_Content, "ui/white_rect"));
        }

        DrawFor(m_Renderer, surface, "ui/white_rect");
        // Read before the clock is drawn, while the rectangle's image is the only one held.
        var rect = m_Renderer.Pictures.ImageBytes;
        DrawFor(m_Renderer, surface, "ui/clock_face");

        Assert.True(clock > 0 && rect > 0);
        Assert.Equal(bothKept ? rect + clock : clock, m_Renderer.Pictures.ImageBytes);
    }

    // Draws the one picture for a while, its image made in between, past the renderer's check of its images.
    private void DrawFor(SkiaRenderer renderer, SKSurface surface, string picture)
    {
        m_List.Clear();
        ref var c = ref m_List.Add(DrawKind.Picture, Matrix3.Translation(100, 50) * Matrix3.Scale(0.9f, 0.9f));
        c.Picture = TestPictures.Load(m_Content, picture);
        c.Dest = c.Picture.Bounds;
        // Each frame starts with the work of the last one finished, so the result depends on the
        // number of frames and not on timing.
        for (var i = 0; i < 40; i++)
        {
            renderer.Render(m_List, surface.Canvas);
            Assert.True(renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10)));
        }
    }

    [Theory]
    [InlineData(EffectKind.Vignette, 2, 2, 100, 50)]
    [InlineData(EffectKind.ScanLines, 100, 0, 100, 1)]
    public void Effects_darken_where_they_should(EffectKind kind, int darkX, int darkY, int clearX, int clearY)
    {
        // On white, darkening shows as a drop from 255, and an untouched point must still be
        // exactly white.
        m_List.Background = Color.White;
        ref var c = ref m_List.Add(DrawKind.Effect, Matrix3.Identity);
        c.Effect = kind;
        // Both kinds get the same values. The vignette is sampled near a corner and in the middle,
        // the scan lines on row 0 and on row 1 just below it.
        c.Params = new Vector4(1, 4, 0, 0);
        using var image = Render();
        Assert.True(Pixel(image, darkX, darkY).Red < 120, $"{kind} leaves {Pixel(image, darkX, darkY)} at the dark point");
        Assert.Equal(SKColors.White, Pixel(image, clearX, clearY));
    }

    private SKImage Render() => SkiaScreenshot.Render(m_Renderer, m_List);

    private static SKColor Pixel(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>The first and last columns with a lit pixel.</summary>
    private static (int Left, int Right) InkColumns(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        // The first lit pixel replaces both starting values. With none lit they are returned as
        // they are and fall outside the ranges the text test asks for.
        var left = int.MaxValue;
        var right = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // The ground's red is 27 and the text's is 255, so an edge pixel counts once the
                // letter covers a little under half of it.
                if (bitmap.GetPixel(x, y).Red > 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (left, right);
    }
}
