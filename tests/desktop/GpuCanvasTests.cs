/*
 * Draws scenes on a GpuCanvas in a real window and reads the screen back, to compare it with
 * expected colours at chosen spots or with the same scene drawn another way. Drawn is the usual
 * path: it chooses whether pictures are cut to their outlines, draws one frame over grey and
 * returns its bytes, which AssertCutLooksWhole and AssertAlike compare. The test framework makes a
 * new instance for each test, so each has a window, canvas and caches of its own. Within a scene
 * the transform, material and clip last from one draw to the next, so a scene sets them back
 * before drawing that must not have them.
 */
using Game;
using Raylib_cs;
using Color = Engine.Color;
using Material = Engine.Material;

using static Desktop.Tests.CanvasWindow;

namespace Desktop.Tests;

/// <summary>The canvas on a real graphics context, in a window of this process on an X server of its own, read back pixel by pixel.</summary>
[Collection(nameof(VirtualDesktop))]
public sealed class GpuCanvasTests : IDisposable
{
    /// <summary>
    /// Screen returns three bytes for each pixel, row after row, so the pixel at (x, y) starts at
    /// (y * Width + x) * 3. The tests index by these two sizes, which must stay those of the
    /// window.
    /// </summary>
    private const int Width = CanvasWindow.Width;
    private const int Height = CanvasWindow.Height;

    /// <summary>More quads than one upload holds, all on one spot.</summary>
    private const int Pile = 9001;

    /// <summary>
    /// In steps of a colour byte. Some slack is needed because a colour such as 0.5 is 127.5 of
    /// 255, which no byte can hold.
    /// </summary>
    private const int Tolerance = 2;

    /// <summary>
    /// Owns the canvas and the rasterizer that the two fields below refer to.
    /// </summary>
    private readonly CanvasWindow _window = new(nameof(GpuCanvasTests));
    private readonly GpuCanvas _canvas;
    private readonly Rasterizer _rasterizer;

    public GpuCanvasTests() => (_canvas, _rasterizer) = (_window.Canvas, _window.Rasterizer);

    /// <summary>
    /// Disposing the window also disposes the canvas and the rasterizer, so they are not disposed
    /// here a second time.
    /// </summary>
    public void Dispose() => _window.Dispose();

    /// <summary>
    /// One frame holds groups of overlapping quads, each group at a place of its own. The spots
    /// checked lie where the order of the quads, or a state left over from the one before, decides
    /// the colour.
    /// </summary>
    [Fact]
    public void Quads_show_in_their_order_across_full_batches_and_changes_of_picture_blend_clip_and_target()
    {
        var (red, green, blue, yellow) = (Color.Red, Color.Green, Color.Blue, new Color(1, 1, 0));
        var bluePicture = new Bitmap(2, 2);
        // A pixel's bytes are red, green, blue and alpha, so offsets 2 and 3 make it opaque blue.
        for (var i = 0; i < bluePicture.Pixels.Length; i += Bitmap.BytesPerPixel)
            (bluePicture.Pixels[i + 2], bluePicture.Pixels[i + 3]) = (byte.MaxValue, byte.MaxValue);

        // Red over blue, the way a picture reads, to be shown the right way up on the window.
        var target = new RenderTexture(8, 8);
        // The target is filled in the same frame that later draws it, so its quads must have
        // reached it by then.
        _canvas.Begin(target, Color.Clear);
        _canvas.Fill(Box(0, 0, 8, 4), red);
        _canvas.Fill(Box(0, 4, 8, 8), blue);

        _canvas.Begin(null, Color.Black);
        // The last index is 9000, which is even, so green ends on top. A batch lost or drawn late
        // would leave red there or nothing.
        for (var i = 0; i < Pile; i++)
            _canvas.Fill(Box(10, 10, 30, 30), i % 2 == 0 ? green : red);

        _canvas.Draw(bluePicture, Box(100, 10, 140, 50), Color.White);
        // The fill covers the left half of the picture, and the next draw covers the upper half of
        // both. Blue at the top left and red below it therefore prove the order picture, fill,
        // picture.
        _canvas.Fill(Box(100, 10, 120, 50), red);
        _canvas.Draw(bluePicture, Box(100, 10, 140, 30), Color.White);

        _canvas.Fill(Box(200, 10, 240, 50), new Color(0, 0.5f, 0));
        _canvas.Material = new Material { blend = Blend.Additive };
        _canvas.Fill(Box(200, 10, 240, 50), new Color(0.5f, 0, 0));
        _canvas.Material = null;
        // Adding half red to half green gives (0.5, 0.5, 0). Half white blended over that gives
        // 0.5 + 0.5 * 0.5 = 0.75 for red and green and 0.5 for blue; were the blend still
        // additive, the sum would be brighter.
        _canvas.Fill(Box(220, 10, 240, 50), Color.White.WithAlpha(0.5f));

        _canvas.Fill(Box(300, 10, 340, 50), green);
        _canvas.PushClip(Box(310, 10, 330, 50));
        _canvas.Fill(Box(300, 10, 340, 50), yellow);
        _canvas.PopClip();
        // Lies wholly outside the clip just lifted, so it shows only if the clip no longer
        // applies.
        _canvas.Fill(Box(330, 30, 340, 50), blue);

        // Enlarged five times, the target's red half fills y from 10 to 30 and its blue half y
        // from 30 to 50. The spots at 15 and 45 stay clear of the seam, where filtering mixes the
        // two, and would swap colours if the target were shown upside down.
        _canvas.Draw(target, Box(400, 10, 440, 50), Color.White);
        _canvas.EndFrame();

        var screen = Raylib.LoadImageFromScreen();
        try
        {
            (int X, int Y, Color Expected, string Shows)[] spots =
            [
                (20, 20, green, "the last of a pile larger than a batch"),
                (5, 5, Color.Black, "the background"),
                (110, 20, blue, "a picture over a fill that covers it"),
                (110, 40, red, "a fill over a picture"),
                (130, 40, blue, "a picture beside a fill"),
                (210, 30, new Color(0.5f, 0.5f, 0), "an added colour"),
                (230, 30, new Color(0.75f, 0.75f, 0.5f), "half white over it, blended normally again"),
                (305, 30, green, "what a clip leaves out"),
                (320, 30, yellow, "what it lets through"),
                (335, 20, green, "what it left out, after it was lifted"),
                (335, 40, blue, "a fill after the clip was lifted"),
                (420, 15, red, "a render texture's top"),
                (420, 45, blue, "its bottom"),
            ];
            foreach (var (x, y, expected, shows) in spots)
            {
                var seen = Raylib.GetImageColor(screen, x, y);
                var wanted = new Vector4(expected.R, expected.G, expected.B, expected.A) * byte.MaxValue;
                var difference = Vector4.Abs(new Vector4(seen.R, seen.G, seen.B, seen.A) - wanted);
                // Red, green and blue are compared, each by itself; alpha appears only in the
                // message.
                Assert.True(Math.Max(Math.Max(difference.X, difference.Y), difference.Z) <= Tolerance,
                    $"At ({x}, {y}), {shows}: {seen} where {wanted} was wanted.");
            }
        }
        finally
        {
            // The image is native memory, so it is freed even when an assertion throws.
            Raylib.UnloadImage(screen);
        }
    }

    /// <summary>A sliver, a disc of soft light and a ring, as sparks, glows and shock waves are.</summary>
    private static readonly string[] Outlined =
    [
        """<path d="M2 50 66 40 98 50 66 60Z" fill="#fff"/>""",
        """<radialGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient><circle cx="50" cy="50" r="50" fill="url(#g)"/>""",
        """<circle cx="50" cy="50" r="44" fill="none" stroke="#fc8" stroke-width="12"/>""",
    ];

    /// <summary>
    /// Each picture is drawn in six ways, in a row of its own, and the whole scene is then compared
    /// with cutting off and on.
    /// </summary>
    [Fact]
    public void A_picture_cut_to_its_outline_shows_the_pixels_of_its_whole_quad_turned_mirrored_and_on_an_atlas_page()
    {
        var files = Enumerable.Range(0, Outlined.Length).ToDictionary(i => $"{i}.svg", i => SvgFile("0 0 100 100", Outlined[i]));
        WithSprites(files, pictures =>
        {
            // A square of side 1 around the origin, so that the transform's scale is the size in
            // pixels and its rotation turns the picture about its centre.
            var (area, tint) = (Box(-0.5f, -0.5f, 0.5f, 0.5f), new Color(1, 0.9f, 0.8f, 0.9f));
            // The pictures drawn upright and turned, at several sizes (small ones onto an atlas page), mirrored, added,
            // and in part.
            AssertCutLooksWhole(() =>
            {
                for (var i = 0; i < pictures.Length; i++)
                {
                    for (var turn = 0; turn < 6; turn++)
                    {
                        _canvas.Material = turn == 4 ? new Material { blend = Blend.Additive } : null;
                        // Even turns are 300 pixels wide and odd ones 120. Turn 3 is mirrored by a
                        // negative width, which also reverses the winding of its corners.
                        var (size, mirror) = (turn % 2 == 0 ? 300f : 120f, turn == 3 ? -1 : 1);
                        // The order matters: scaled first, then rotated, then moved, so that
                        // neither the size nor the turn shifts the centre. Turn 2 of picture 1 is
                        // rotated by 0.9 and centred at (550, 360).
                        _canvas.Transform = Matrix3x2.CreateScale(size * mirror, size) * Matrix3x2.CreateRotation(turn is 0 or 5 ? 0 : 0.4f * turn + 0.1f * i)
                            * Matrix3x2.CreateTranslation(150 + 200 * turn, 130 + 230 * i);
                        // The part from 0.2 to 0.7 of the picture's width is stretched over the
                        // whole area, so the outline has to be limited to that part and stretched
                        // along with it.
                        if (turn == 5)
                            _canvas.Draw(pictures[i], area, Box(0.2f, 0, 0.7f, 1), tint);
                        else
                            _canvas.Draw(pictures[i], area, tint);
                    }
                }
            });
        });
    }

    [Fact]
    public void A_cut_picture_that_touches_its_edges_is_thin_enlarged_clipped_or_tiled_looks_whole_and_a_count_changes_nothing()
    {
        // The circle of "Edge.svg" gives no cx, so its centre lies on the left edge and only its
        // right half shows, touching three edges. "Opaque.svg" leaves nothing to cut away, and
        // "Clear.svg" nothing to show.
        Dictionary<string, byte[]> files = new()
        {
            ["Edge.svg"] = SvgFile("0 0 100 100", """<circle cy="50" r="50" fill="#3af"/>"""),
            // Few pixels shown large, as a picture is while its sharp raster is still being painted.
            ["Few.png"] = HalfDisc(24),
            ["Thin.svg"] = SvgFile("0 0 200 4", """<path d="M0 2 200 0 200 4Z" fill="#f80"/>"""),
            ["Opaque.svg"] = SvgFile("0 0 100 100", """<rect width="100" height="100" fill="#8c4"/>"""),
            ["Clear.svg"] = SvgFile("0 0 100 100", """<rect width="100" height="100" fill="none"/>"""),
            ["Glow.svg"] = SvgFile("0 0 100 100", Outlined[1]),
        };
        WithSprites(files, pictures =>
        {
            var (edge, few, thin, opaque, clear, glow) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5]);
            var (area, tint) = (Box(-0.5f, -0.5f, 0.5f, 0.5f), new Color(0.9f, 1, 0.8f, 0.85f));
            // A negative width mirrors the picture. The place is its centre, as the area drawn is
            // a unit square around the origin.
            void Place(float width, float height, float turn, float x, float y) =>
                _canvas.Transform = Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(x, y);
            void Draw()
            {
                Place(300, 300, 0.3f, 170, 170);
                _canvas.Draw(edge, area, tint);
                Place(300, 300, -0.2f, 500, 170);
                _canvas.Draw(few, area, tint);
                Place(-300, 300, 0, 500, 520);
                _canvas.Draw(few, area, Color.White);
                Place(900, 6, 0.05f, 640, 380);
                _canvas.Draw(thin, area, tint);
                Place(200, 200, 0.5f, 170, 560);
                _canvas.Draw(opaque, area, tint);
                // The clear picture lies over the opaque one, so anything that it wrongly drew
                // would show there.
                Place(200, 200, 0, 170, 560);
                _canvas.Draw(clear, area, Color.White);
                // Back to the identity, so that the clip's box is given in pixels of the window.
                _canvas.Transform = Matrix3x2.Identity;
                _canvas.PushClip(Box(700, 20, 880, 200));
                // The glow reaches from about 700 to 1000 across before its turn, so the clip cuts
                // off its right side and its lower part.
                Place(300, 300, 0.2f, 850, 170);
                _canvas.Material = new Material { blend = Blend.Additive };
                _canvas.Draw(glow, area, tint);
                _canvas.Material = null;
                _canvas.PopClip();
                Place(300, 150, 0, 1100, 170);
                // The part is 2 wide, which repeats the picture: two copies of 150 by 150 pixels
                // side by side.
                _canvas.Draw(edge, area, Box(0, 0, 2, 1), tint);
                // The same picture again without tiling, after its tiled use in the same frame.
                Place(300, 300, 0, 1000, 520);
                _canvas.Draw(edge, area, tint);
            }

            var cut = AssertCutLooksWhole(Draw);
            // The survey runs with cutting still on, as AssertCutLooksWhole draws the cut version
            // last.
            var counted = _canvas.Survey(canvas =>
            {
                canvas.Begin(null, Color.Grey);
                Draw();
                // A count that ends on another target, clipped and adding, leaves none of that behind.
                canvas.Begin(new RenderTexture(8, 8), Color.Clear);
                canvas.PushClip(Box(0, 0, 2, 2));
                canvas.Material = new Material { blend = Blend.Additive };
            });
            // The scene makes nine draw calls, so a count above 10 means that some picture went
            // out as several quads.
            Assert.True(counted.Quads > 10 && counted.Pixels > 100_000, $"{counted.Quads} quads of {counted.Pixels} pixels were counted.");
            // Must match to the byte: the scene, the pictures and the cutting are the same as
            // before the count, so any difference comes from state that the count left behind.
            Assert.Equal(cut, Drawn(Draw, isCut: true));
        });
    }

    /// <summary>
    /// Compares a picture in two ways: between the frame in which it is new and the next, and
    /// between its atlas page and a bitmap of the same pixels, which has a texture of its own.
    /// </summary>
    [Fact]
    public void A_small_picture_shows_alike_while_it_waits_for_its_cell_and_from_the_page_and_clamped_as_its_own_texture_would()
    {
        const int Side = 64;
        Dictionary<string, byte[]> files = new()
        {
            ["First.svg"] = SvgFile("0 0 100 100", """<circle cx="50" cy="50" r="40" fill="#fd4"/>"""),
            // Opaque to its edges, where a clamped texture repeats them.
            ["Halves.svg"] = SvgFile("0 0 100 100", """<rect width="50" height="100" fill="#e43"/><rect x="50" width="50" height="100" fill="#36c"/>"""),
            ["Disc.svg"] = SvgFile("0 0 100 100", """<circle cx="50" cy="50" r="50" fill="#6c3"/>"""),
        };
        WithSprites(files, pictures =>
        {
            var (first, halves, disc) = (pictures[0], pictures[1], pictures[2]);
            // Painted at the size at which it is drawn, so that the bitmap holds the same pixels
            // as the picture's cell on the page.
            using var painted = _rasterizer.Paint(halves.File, Side, Side);
            var halvesPixels = new Bitmap(Side, Side);
            painted.GetPixelSpan().CopyTo(halvesPixels.Pixels);
            // The fractions put each screen pixel between texels, so that edges are filtered and a
            // neighbouring cell would bleed in. The shift is a whole number, so both copies are
            // sampled at the same fractions.
            var (offset, shift) = (new Vector2(300.3f, 100.6f), 200);
            void Draw()
            {
                // Drawn from first, a page then takes no new cells in this frame.
                _canvas.Draw(first, Box(10, 10, 10 + Side, 10 + Side), Color.White);
                _canvas.Draw(halves, new Bounds(offset, offset + new Vector2(Side)), Color.White);
                _canvas.Draw(halvesPixels, new Bounds(offset + new Vector2(shift, 0), offset + new Vector2(shift + Side, Side)), Color.White);
                // The disc is 64 pixels wide and turned about its centre at (200, 300), so its
                // edge crosses the pixels at a slant.
                _canvas.Transform = Matrix3x2.CreateScale(Side) * Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(200, 300);
                _canvas.Draw(disc, Box(-0.5f, -0.5f, 0.5f, 0.5f), new Color(1, 0.9f, 0.8f, 0.9f));
                _canvas.Transform = Matrix3x2.Identity;
            }

            // The order of these two matters: only the first frame finds the pictures new, and the
            // second can then draw them from the page. An earlier drawing of them would leave
            // nothing waiting.
            var waiting = Drawn(Draw, isCut: true);
            var fromPage = Drawn(Draw, isCut: true);
            AssertAlike(waiting, fromPage, "the frame in which the pictures waited for their cells, and the next");
            // Starts and ends about two pixels outside the picture, to take in its blended edges:
            // y runs from 98 to 166 and x from 298 to 366.
            for (var y = (int)offset.Y - 2; y < offset.Y + Side + 2; y++)
            {
                for (var x = (int)offset.X - 2; x < offset.X + Side + 2; x++)
                {
                    for (var channel = 0; channel < 3; channel++)
                    {
                        // The bitmap's copy lies 200 pixels to the right in the same row, so the
                        // shift is added to x before multiplying by 3.
                        var (onPage, own) = (fromPage[(y * Width + x) * 3 + channel], fromPage[(y * Width + x + shift) * 3 + channel]);
                        Assert.True(Math.Abs(onPage - own) <= 1, $"At ({x}, {y}) the page shows {onPage} where its own texture shows {own}.");
                    }
                }
            }
        });
    }

    /// <summary>
    /// Pictures that do not tile go on an atlas page while they are small, long thin ones too; and a picture drawn in
    /// part from its page, so clamped at its ends, shows as a clamped texture of its own would.
    /// </summary>
    [Fact]
    public void Small_pictures_lie_on_a_page_and_one_drawn_in_part_from_it_shows_as_from_its_own_texture()
    {
        Dictionary<string, byte[]> files = new()
        {
            // Opaque to its edges, with stripes that a misplaced cell would show.
            ["Ribbon.svg"] = SvgFile("0 0 100 10", """
                <linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#2486b8"/><stop offset="1" stop-color="#fff6e0"/></linearGradient>
                <rect width="100" height="10" fill="url(#g)"/><rect x="30" width="10" height="10" fill="#e43"/><rect x="70" width="5" height="10" fill="#6c3"/>
                """),
        };
        WithSprites(files, pictures =>
        {
            var ribbon = pictures[0];
            // The cache is asked directly, since the screen does not tell whether a picture came
            // from a page.
            var sprites = new SpriteCache(_rasterizer) { NeverStandsIn = true };
            (int Width, int Height, bool IsOnPage)[] cases =
            [
                (64, 64, true), (256, 256, true), (256, 16, true), (16, 256, true),
                (400, 40, false), (512, 64, false), (64, 512, false), (2048, 32, false), (512, 512, false),
            ];
            // The cases show that the longer side decides, not the area: 256 by 256 goes on a
            // page, while 400 by 40 does not, though it has fewer pixels.
            foreach (var (width, height, isOnPage) in cases)
            {
                // A texture of its own is used from 0 to 1, a scale of one, while a cell takes up
                // only a fraction of its page.
                var place = sprites.TextureOf(ribbon, new Vector2(width, height), Wrap.Clamp)!.Value;
                Assert.True(isOnPage == (place.UvScale != Vector2.One), $"{width} x {height} pixels lie {(isOnPage ? "not " : "")}on a page.");
            }
            // No canvas drives this cache, so the test ends its frame itself.
            sprites.EndFrame();

            const int Long = 256, Thin = 32;
            using var painted = _rasterizer.Paint(ribbon.File, Long, Thin);
            var own = new Bitmap(Long, Thin);
            painted.GetPixelSpan().CopyTo(own.Pixels);
            var (offset, shift) = (new Vector2(20.3f, 100.6f), 150);
            // Half of its length, at its own size, past both of its stripes.
            var (part, shown) = (new Bounds(new Vector2(0.25f, 0), new Vector2(0.75f, 1)), new Vector2(Long / 2, Thin));
            var drawn = Drawn(() =>
            {
                // From 0.25 to 0.75 of 256 texels is 128, shown over 128 pixels, so the picture is
                // neither enlarged nor reduced. The ends of the part lie inside the picture, where
                // filtering must not reach past them.
                _canvas.Draw(ribbon, new Bounds(offset, offset + shown), part, Color.White);
                _canvas.Draw(own, new Bounds(offset + new Vector2(0, shift), offset + shown + new Vector2(0, shift)), part, Color.White);
            }, isCut: true);
            for (var y = (int)offset.Y - 2; y < offset.Y + Thin + 2; y++)
            {
                for (var x = (int)offset.X - 2; x < offset.X + shown.X + 2; x++)
                {
                    for (var channel = 0; channel < 3; channel++)
                    {
                        // Here the copy lies 150 rows lower, so the shift is added to y, before
                        // the multiplication by Width.
                        var (onPage, alone) = (drawn[(y * Width + x) * 3 + channel], drawn[((y + shift) * Width + x) * 3 + channel]);
                        Assert.True(Math.Abs(onPage - alone) <= 1, $"At ({x}, {y}) the page shows {onPage} where its own texture shows {alone}.");
                    }
                }
            }
        });
    }

    /// <summary>
    /// Quads without a picture, among pictures on a page and a bitmap, in colours, halves, gradients and added light,
    /// show the same bytes whether their white comes from the page or from a texture of its own.
    /// </summary>
    [Fact]
    public void Quads_without_a_picture_show_alike_with_their_white_from_a_page()
    {
        Dictionary<string, byte[]> files = new() { ["Disc.svg"] = SvgFile("0 0 100 100", """<circle cx="50" cy="50" r="50" fill="#36c"/>""") };
        WithSprites(files, pictures =>
        {
            var sheet = new Bitmap(4, 4);
            // All white and opaque, so the sheet shows just its tint. Its place between fills
            // makes the texture change and change back.
            sheet.Pixels.AsSpan().Fill(byte.MaxValue);
            void Draw()
            {
                _canvas.Draw(pictures[0], Box(10, 10, 74, 74), Color.White);
                _canvas.Fill(Box(40, 40, 140, 90), new Color(0.8f, 0.3f, 0.1f));
                _canvas.Fill(Box(60, 20, 160, 60), new Color(0.2f, 0.9f, 0.4f, 0.5f));
                _canvas.Draw(sheet, Box(200, 10, 240, 50), new Color(0.5f, 0.5f, 1));
                _canvas.Fill(Box(220, 30, 300, 70), new Color(0.1f, 0.1f, 0.1f, 0.7f));
                _canvas.Material = new Material { blend = Blend.Additive };
                _canvas.Fill(Box(20, 100, 120, 160), new Color(0.3f, 0.1f, 0.6f));
                _canvas.Material = null;
                // The corners have different colours and alphas and lie at fractions of a pixel,
                // so a change in how colour is interpolated or edges are covered would show.
                _canvas.DrawQuad(null, default,
                    new Vertex(new Vector2(150.4f, 100.2f), default, Color.Red), new Vertex(new Vector2(150.4f, 180.7f), default, Color.Green.WithAlpha(0.3f)),
                    new Vertex(new Vector2(290.1f, 190.5f), default, Color.Blue), new Vertex(new Vector2(280.9f, 95.3f), default, Color.White.WithAlpha(0)));
                // Narrows from 12 to 4 while its colour and alpha fade, so the strip's own path
                // through the canvas is covered as well.
                _canvas.DrawStrip(null, default, [new StripPoint(new Vector2(20, 200), 12, Color.White, 0), new StripPoint(new Vector2(120, 230), 4, new Color(1, 0.5f, 0, 0.6f), 1)]);
            }
            try
            {
                // The same scene is drawn with the switch off and then on; the finally leaves it
                // on even if an assertion fails.
                _canvas.IsPlainOnPages = false;
                var alone = Drawn(Draw, isCut: true);
                _canvas.IsPlainOnPages = true;
                var onPage = Drawn(Draw, isCut: true);
                // Counts the bytes that differ from the first, which is background. Without this,
                // two empty screens would count as alike.
                Assert.True(alone.Count(value => value != alone[0]) > alone.Length / 50, "Too little was drawn to compare.");
                var differing = Enumerable.Range(0, alone.Length).Count(i => alone[i] != onPage[i]);
                // No difference is allowed here, not even by one: white is the same wherever it is
                // read from.
                Assert.True(differing == 0, $"{differing} bytes differ.");
            }
            finally
            {
                _canvas.IsPlainOnPages = true;
            }
        });
    }

    /// <summary>
    /// Paint and Rows alternate within one frame, so each quad has to show the bitmap as it was at
    /// its own draw, not as it is when the frame ends.
    /// </summary>
    [Fact]
    public void A_bitmap_that_changes_after_the_frame_drew_from_it_shows_old_rows_before_and_new_ones_after_and_in_the_next_frame()
    {
        const int Side = 64;
        var (red, green, blue) = (Color.Red, Color.Green, Color.Blue);
        var sheet = new Bitmap(Side, Side);
        // Fills whole rows and marks them as changed, which tells the canvas to upload them again
        // after it has used the bitmap. The row after the last one is left alone.
        void Paint(int firstRow, int rowCount, Color color)
        {
            var (start, end) = (firstRow * Side * Bitmap.BytesPerPixel, (firstRow + rowCount) * Side * Bitmap.BytesPerPixel);
            for (var i = start; i < end; i += Bitmap.BytesPerPixel)
            {
                (sheet.Pixels[i], sheet.Pixels[i + 1], sheet.Pixels[i + 2], sheet.Pixels[i + 3]) =
                    ((byte)(color.R * byte.MaxValue), (byte)(color.G * byte.MaxValue), (byte)(color.B * byte.MaxValue), byte.MaxValue);
            }
            sheet.MarkChanged(firstRow, rowCount);
        }
        // Rows from 0 to 1, drawn over a box 40 high.
        void Rows(float x, float top, float bottom) =>
            _canvas.Draw(sheet, Box(x, 10, x + 40, 50), Box(0, top / Side, 1, bottom / Side), Color.White);
        Paint(0, Side, red);

        _canvas.Begin(null, Color.Black);
        Rows(10, 0, 8);
        // Drawn while these rows are still red; the green painted next must not reach back into
        // this quad.
        Rows(60, 20, 28);
        Paint(20, 5, green);
        Rows(110, 20, 24);
        Paint(40, 5, blue);
        Rows(160, 40, 44);
        // Asks for the first change again after the second, which must not have undone it.
        Rows(210, 20, 24);
        // All 64 rows over 40 pixels make each 0.625 high, so the spot at y 23 shows row 20, in
        // the green, and the one at 36 shows row 41, in the blue.
        Rows(260, 0, 64);
        Paint(26, 1, blue);
        // Eight rows over 40 pixels make each 5 high: y 22 falls in row 22, still green, and y 42
        // in row 26, just painted blue.
        Rows(310, 20, 28);
        _canvas.EndFrame();
        var frame = Screen();
        // Nothing is painted before this frame, so it shows what the earlier changes left in the
        // texture.
        _canvas.Begin(null, Color.Black);
        Rows(10, 20, 24);
        Rows(60, 40, 44);
        _canvas.EndFrame();
        var next = Screen();

        (byte[] Image, int X, int Y, Color Expected, string Shows)[] spots =
        [
            (frame, 30, 30, red, "rows drawn before any change"),
            (frame, 80, 30, red, "rows drawn before they changed"),
            (frame, 130, 30, green, "rows drawn after they changed"),
            (frame, 180, 30, blue, "rows drawn after a second change elsewhere"),
            (frame, 230, 30, green, "the first change, drawn after the second"),
            (frame, 280, 12, red, "the whole bitmap, above the changes"),
            (frame, 280, 23, green, "the whole bitmap, at the first change"),
            (frame, 280, 36, blue, "the whole bitmap, at the second change"),
            (frame, 330, 22, green, "rows of the first change drawn after a third"),
            (frame, 330, 42, blue, "the row of the third, within the first"),
            (next, 30, 30, green, "the first change in the next frame"),
            (next, 80, 30, blue, "the second change in the next frame"),
        ];
        foreach (var (image, x, y, expected, shows) in spots)
        {
            var seen = new Vector3(image[(y * Width + x) * 3], image[(y * Width + x) * 3 + 1], image[(y * Width + x) * 3 + 2]);
            var wanted = new Vector3(expected.R, expected.G, expected.B) * byte.MaxValue;
            // Measured as a distance over all three channels together, which is stricter than the
            // same limit on each.
            Assert.True(Vector3.Distance(seen, wanted) <= Tolerance, $"At ({x}, {y}), {shows}: {seen} where {wanted} was wanted.");
        }
    }

    private static void AssertAlike(byte[] one, byte[] other, string what)
    {
        // A difference of one is rounding and is let through. An index divided by 3 gives the
        // pixel, from which the message works out x and y.
        var differing = Enumerable.Range(0, one.Length).Where(i => Math.Abs(one[i] - other[i]) > 1).ToList();
        var first = differing.FirstOrDefault() / 3;
        Assert.True(differing.Count == 0, $"{differing.Count} bytes differ between {what}, the first at ({first % Width}, {first / Width}).");
    }

    /// <summary>A PNG of a disc's right half, against the picture's left edge.</summary>
    private static byte[] HalfDisc(int side)
    {
        using var bitmap = new SkiaSharp.SKBitmap(side, side, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        using (var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0xc0, 0x30, 0x60), IsAntialias = true })
        {
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            // The centre lies on the left edge, so only the right half of the disc falls inside
            // the bitmap, reaching to half its width.
            canvas.DrawCircle(0, side / 2f, side / 2f, paint);
        }
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <returns>The cut drawing.</returns>
    private byte[] AssertCutLooksWhole(Action draw)
    {
        // The action runs twice and must draw the same each time. The whole version comes first,
        // so cutting is left on afterwards.
        var whole = Drawn(draw, isCut: false);
        var cut = Drawn(draw, isCut: true);
        // The pieces interpolate the picture's place afresh, which may round a sample the other way.
        var differing = Enumerable.Range(0, whole.Length).Where(i => whole[i] != cut[i]).ToList();
        var most = differing.Count == 0 ? 0 : differing.Max(i => Math.Abs(whole[i] - cut[i]));
        var first = differing.Count == 0 ? "" : $", first at ({differing[0] / 3 % Width}, {differing[0] / 3 / Width})";
        // Both limits must hold: no byte off by more than one, and at most one byte in 10,000 off
        // at all, which is 300 of 3,000,000. A wrongly cut edge would break the first, and
        // widespread small shifts the second.
        Assert.True(most <= 1 && differing.Count <= whole.Length / 10_000, $"{differing.Count} bytes differ, by up to {most}{first}.");
        Assert.True(whole.Count(value => value > 0) > whole.Length / 20, "Too little was drawn to compare.");
        return cut;
    }

    /// <summary>What the drawing shows over grey, as bytes of red, green and blue.</summary>
    private byte[] Drawn(Action draw, bool isCut)
    {
        // Stays set after the call, so later drawing that does not go through here keeps the last
        // choice.
        _canvas.CutsToOutlines = isCut;
        _canvas.Begin(null, Color.Grey);
        // The action draws into the frame already begun on the window, and must leave ending it to
        // this method.
        draw();
        _canvas.EndFrame();
        // Read only after the frame has ended, when its quads have been drawn.
        return Screen();
    }
}
