using Game;
using Raylib_cs;
using SkiaSharp;
using Color = Engine.Color;

using static Desktop.Tests.CanvasWindow;

namespace Desktop.Tests;

/// <summary>
/// Pictures and bitmaps that reach the graphics card after the frame has drawn from their texture: what each quad shows,
/// in that frame and in the next, read back from a window of this process on an X server of its own.
/// </summary>
[Collection(nameof(VirtualDesktop))]
public sealed class FrameWritesTests : IDisposable
{
    private const int Width = CanvasWindow.Width;
    private const int Height = CanvasWindow.Height;

    /// <summary>The largest side that an atlas page takes, and the number of such pictures that its pages hold.</summary>
    private const int CellSide = 256;
    private const int PagesHold = 2 * 7 * 7;

    private readonly CanvasWindow _window = new(nameof(FrameWritesTests));
    private readonly GpuCanvas _canvas;

    public FrameWritesTests() => _canvas = _window.Canvas;

    public void Dispose() => _window.Dispose();

    /// <summary>
    /// Each picture is drawn whole and in part (so clamped at its edges), at its own size and enlarged, the first of
    /// them into a render texture before any other, so that every later one comes after its page was drawn from. The
    /// frame in which they are new must look like the next, when all of them lie where they stay.
    /// </summary>
    [Fact]
    public void Pictures_new_after_their_page_was_drawn_from_look_as_they_do_once_on_it()
    {
        Dictionary<string, byte[]> files = new()
        {
            ["First.png"] = Checks(20, 20),
            ["Dot.png"] = Checks(1, 1),
            ["Odd.png"] = Checks(17, 33),
            ["Cell.png"] = Checks(CellSide, CellSide),
            ["Wider.png"] = Checks(CellSide + 1, 40),
            ["Drawn.svg"] = Svg("""<path d="M0 0H100L60 100Z" fill="#e43"/><circle cx="30" cy="70" r="25" fill="#3ae"/>"""),
        };
        WithSprites(files, pictures =>
        {
            var target = new RenderTexture(64, 64);
            void Draw()
            {
                _canvas.Begin(target, Color.Clear);
                _canvas.Draw(pictures[0], Box(0, 0, 64, 64), Color.White);
                _canvas.Begin(null, Color.Grey);
                _canvas.Draw(target, Box(10, 10, 74, 74), Color.White);
                var x = 90f;
                foreach (var picture in pictures.Skip(1))
                {
                    var size = picture.IsVector ? new Vector2(120) : Vector2.Max(picture.PixelSize, Vector2.One);
                    _canvas.Draw(picture, Box(x, 10, x + size.X, 10 + size.Y), Color.White);
                    // In part, so that the texture is clamped, and enlarged.
                    _canvas.Draw(picture, Box(x, 300, x + 1.5f * size.X, 300 + 1.5f * size.Y),
                        Box(0.1f, 0, 0.7f, 0.5f), new Color(1, 0.9f, 0.8f));
                    // The same picture a second time, larger, which needs a raster of its own.
                    if (picture.IsVector)
                        _canvas.Draw(picture, Box(x, 500, x + 200, 700), Color.White);
                    x += Math.Min(size.X, 300) + 10;
                }
                _canvas.EndFrame();
            }

            var first = Shown(Draw);
            var second = Shown(Draw);
            var third = Shown(Draw);
            AssertAlike(third, second, "once all lie where they stay");
            AssertAlike(second, first, "in the frame in which they were new");
        });
    }

    /// <summary>More pictures of a cell's size in one frame than the pages hold: each still shows itself, then and later.</summary>
    [Fact]
    public void A_frame_that_fills_the_pages_shows_every_picture_as_itself()
    {
        const int Count = PagesHold + 12;
        var files = Enumerable.Range(0, Count).ToDictionary(i => $"{i:000}.png", i => Solid(CellSide, Shade(i)));
        WithSprites(files, pictures =>
        {
            // Each is drawn at its full size, but shows only a small square through a clip, on a grid.
            void Draw()
            {
                _canvas.Begin(null, Color.Black);
                for (var i = 0; i < pictures.Length; i++)
                {
                    var spot = Spot(i);
                    _canvas.PushClip(Box(spot.X - 4, spot.Y - 4, spot.X + 4, spot.Y + 4));
                    _canvas.Draw(pictures[i], Box(spot.X - CellSide / 2, spot.Y - CellSide / 2, spot.X + CellSide / 2, spot.Y + CellSide / 2), Color.White);
                    _canvas.PopClip();
                }
                _canvas.EndFrame();
            }

            foreach (var frame in new[] { "the first frame", "the next" })
            {
                var shown = Shown(Draw);
                for (var i = 0; i < pictures.Length; i++)
                {
                    var (spot, wanted) = (Spot(i), Shade(i));
                    var seen = At(shown, (int)spot.X, (int)spot.Y);
                    Assert.True(Math.Abs(seen.Item1 - wanted.Red) + Math.Abs(seen.Item2 - wanted.Green) + Math.Abs(seen.Item3 - wanted.Blue) <= 2,
                        $"In {frame}, picture {i} shows {seen} where {(wanted.Red, wanted.Green, wanted.Blue)} was wanted.");
                }
            }
        });

        static Vector2 Spot(int i) => new(12 + i % 60 * 20, 12 + i / 60 * 20);
    }

    /// <summary>
    /// A bitmap, as a sheet of glyphs is, that changes after the frame drew from it, twice in the same rows and once in
    /// others: each quad shows the rows as they were when it was drawn, in its frame, and the next frame shows the last.
    /// </summary>
    [Fact]
    public void A_bitmap_changed_within_a_frame_shows_each_quad_its_rows_as_they_were_when_it_was_drawn()
    {
        const int Side = 64;
        var (red, green, blue, yellow, white, magenta) = (Color.Red, Color.Green, Color.Blue, new Color(1, 1, 0), Color.White, new Color(1, 0, 1));
        var sheet = new Bitmap(Side, Side);
        Paint(sheet, 0, 16, red, mark: false);
        Paint(sheet, 16, 16, green, mark: false);
        Paint(sheet, 32, 32, blue, mark: false);

        // Rows of the bitmap at a place on the window, each row 4 pixels high and the bitmap 64 wide.
        void Rows(int first, int end, float x) =>
            _canvas.Draw(sheet, Box(x, 10, x + Side, 10 + 4 * (end - first)), Box(0, first / (float)Side, 1, end / (float)Side), Color.White);

        _canvas.Begin(null, Color.Black);
        Rows(0, 16, 0);
        Paint(sheet, 0, 16, yellow);
        Rows(0, 16, 70);
        Paint(sheet, 0, 16, white);
        Rows(0, 16, 140);
        Rows(32, 48, 210);
        Paint(sheet, 40, 8, magenta);
        Rows(32, 48, 280);
        Rows(0, 64, 350);
        _canvas.EndFrame();
        var first = Raylib.LoadImageFromScreen();
        try
        {
            (int X, int Y, Color Expected, string Shows)[] spots =
            [
                (30, 40, red, "rows drawn before they changed"),
                (100, 40, yellow, "the same rows drawn after their first change"),
                (170, 40, white, "after their second change"),
                (240, 60, blue, "rows that had not changed yet"),
                (310, 20, blue, "rows beside those that changed"),
                (310, 60, magenta, "rows that changed after the bitmap's first use"),
                (380, 40, white, "the whole bitmap's top"),
                (380, 100, green, "its unchanged middle"),
                (380, 190, magenta, "its rows that changed last"),
                (380, 250, blue, "its bottom"),
            ];
            AssertSpots(first, spots, "in the frame of the changes");
        }
        finally
        {
            Raylib.UnloadImage(first);
        }

        // Text drawn over two frames: the next shows what the last change left, also in a quad of rows outside those.
        for (var frame = 0; frame < 2; frame++)
        {
            _canvas.Begin(null, Color.Black);
            Rows(0, 64, 0);
            Rows(32, 48, 70);
            if (frame == 1)
            {
                // A change after the bitmap was drawn from, in a frame after one that changed it too.
                Paint(sheet, 16, 16, red);
                Rows(0, 64, 140);
            }
            _canvas.EndFrame();
            var next = Raylib.LoadImageFromScreen();
            try
            {
                AssertSpots(next, [(30, 40, white, "the top"), (30, 100, green, "the middle"), (30, 190, magenta, "the rows changed last"),
                    (100, 60, magenta, "a quad within those rows")], $"in frame {frame + 2}");
                if (frame == 1)
                    AssertSpots(next, [(170, 100, red, "a change after the bitmap was drawn from in its frame")], "in the last frame");
            }
            finally
            {
                Raylib.UnloadImage(next);
            }
        }
    }

    private static void Paint(Bitmap bitmap, int firstRow, int rowCount, Color color, bool mark = true)
    {
        var pixel = new[] { (byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)255 };
        for (var i = firstRow * bitmap.Width * Bitmap.BytesPerPixel; i < (firstRow + rowCount) * bitmap.Width * Bitmap.BytesPerPixel; i++)
            bitmap.Pixels[i] = pixel[i % Bitmap.BytesPerPixel];
        if (mark)
            bitmap.MarkChanged(firstRow, rowCount);
    }

    private static void AssertSpots(Image screen, (int X, int Y, Color Expected, string Shows)[] spots, string when)
    {
        foreach (var (x, y, expected, shows) in spots)
        {
            var seen = Raylib.GetImageColor(screen, x, y);
            var wanted = new Vector3(expected.R, expected.G, expected.B) * byte.MaxValue;
            var difference = Vector3.Abs(new Vector3(seen.R, seen.G, seen.B) - wanted);
            Assert.True(Math.Max(Math.Max(difference.X, difference.Y), difference.Z) <= 2,
                $"At ({x}, {y}), {shows}, {when}: {seen} where {wanted} was wanted.");
        }
    }

    /// <summary>A distinct colour for each of many pictures.</summary>
    private static SKColor Shade(int i) => new((byte)(40 + i * 37 % 200), (byte)(40 + i * 53 % 200), (byte)(40 + i * 11 % 200));

    private static byte[] Solid(int side, SKColor color)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(color);
        return Png(bitmap);
    }

    /// <summary>A checked picture with a coloured edge on each side, which shows where a texture is read past them.</summary>
    private static byte[] Checks(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = x == 0 ? SKColors.Red : x == width - 1 ? SKColors.Lime : y == 0 ? SKColors.Blue : y == height - 1 ? SKColors.Yellow
                    : (x / 4 + y / 4) % 2 == 0 ? SKColors.White : new SKColor(0x20, 0x40, 0x80, 0xa0);
                bitmap.SetPixel(x, y, color);
            }
        }
        return Png(bitmap);
    }

    private static byte[] Png(SKBitmap bitmap)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static byte[] Svg(string body) => SvgFile("0 0 100 100", body);

    private static void AssertAlike(byte[] wanted, byte[] seen, string when)
    {
        var differing = Enumerable.Range(0, wanted.Length).Where(i => wanted[i] != seen[i]).ToList();
        var most = differing.Count == 0 ? 0 : differing.Max(i => Math.Abs(wanted[i] - seen[i]));
        var first = differing.Count == 0 ? "" : $", first at ({differing[0] / 3 % Width}, {differing[0] / 3 / Width})";
        Assert.True(most <= 1, $"{when}: {differing.Count} bytes differ, by up to {most}{first}.");
        Assert.True(wanted.Count(value => value != wanted[0]) > wanted.Length / 20, "Too little was drawn to compare.");
    }

    private static (byte, byte, byte) At(byte[] shown, int x, int y)
    {
        var i = (y * Width + x) * 3;
        return (shown[i], shown[i + 1], shown[i + 2]);
    }

    /// <summary>What a frame shows, as bytes of red, green and blue.</summary>
    private static byte[] Shown(Action draw)
    {
        draw();
        return Screen();
    }
}
