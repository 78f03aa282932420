using System.Runtime.InteropServices;
using Game;
using Raylib_cs;
using Color = Engine.Color;
using Material = Engine.Material;

namespace Desktop.Tests;

/// <summary>The canvas on a real graphics context, in a window of this process on an X server of its own, read back pixel by pixel.</summary>
[Collection(nameof(VirtualDesktop))]
public sealed class GpuCanvasTests : IDisposable
{
    private const int Width = Window.DefaultWidth;
    private const int Height = Window.DefaultHeight;

    /// <summary>More quads than one upload holds, all on one spot.</summary>
    private const int Pile = 9001;

    private const int Tolerance = 2;

    private readonly VirtualDesktop _desktop = new();
    private readonly Rasterizer _rasterizer = new();
    private readonly GpuCanvas _canvas;

    public GpuCanvasTests()
    {
        Assert.Equal(0, SetEnvironment("DISPLAY", _desktop.Name, overwrite: 1));
        NativeLog.Install();
        Raylib.InitWindow(Width, Height, nameof(GpuCanvasTests));
        App.ScreenSize = new Vector2(Width, Height);
        // Pictures are final in their first frame, so that two drawings can be compared.
        _canvas = new GpuCanvas(new SpriteCache(_rasterizer) { NeverStandsIn = true });
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _rasterizer.Dispose();
        Raylib.CloseWindow();
        _desktop.Dispose();
    }

    [Fact]
    public void Quads_show_in_their_order_across_full_batches_and_changes_of_picture_blend_clip_and_target()
    {
        var (red, green, blue, yellow) = (Color.Red, Color.Green, Color.Blue, new Color(1, 1, 0));
        var bluePicture = new Bitmap(2, 2);
        for (var i = 0; i < bluePicture.Pixels.Length; i += Bitmap.BytesPerPixel)
            (bluePicture.Pixels[i + 2], bluePicture.Pixels[i + 3]) = (byte.MaxValue, byte.MaxValue);

        // Red over blue, the way a picture reads, to be shown the right way up on the window.
        var target = new RenderTexture(8, 8);
        _canvas.Begin(target, Color.Clear);
        _canvas.Fill(Box(0, 0, 8, 4), red);
        _canvas.Fill(Box(0, 4, 8, 8), blue);

        _canvas.Begin(null, Color.Black);
        for (var i = 0; i < Pile; i++)
            _canvas.Fill(Box(10, 10, 30, 30), i % 2 == 0 ? green : red);

        _canvas.Draw(bluePicture, Box(100, 10, 140, 50), Color.White);
        _canvas.Fill(Box(100, 10, 120, 50), red);
        _canvas.Draw(bluePicture, Box(100, 10, 140, 30), Color.White);

        _canvas.Fill(Box(200, 10, 240, 50), new Color(0, 0.5f, 0));
        _canvas.Material = new Material { blend = Blend.Additive };
        _canvas.Fill(Box(200, 10, 240, 50), new Color(0.5f, 0, 0));
        _canvas.Material = null;
        _canvas.Fill(Box(220, 10, 240, 50), Color.White.WithAlpha(0.5f));

        _canvas.Fill(Box(300, 10, 340, 50), green);
        _canvas.PushClip(Box(310, 10, 330, 50));
        _canvas.Fill(Box(300, 10, 340, 50), yellow);
        _canvas.PopClip();
        _canvas.Fill(Box(330, 30, 340, 50), blue);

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
                Assert.True(Math.Max(Math.Max(difference.X, difference.Y), difference.Z) <= Tolerance,
                    $"At ({x}, {y}), {shows}: {seen} where {wanted} was wanted.");
            }
        }
        finally
        {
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

    [Fact]
    public void A_picture_cut_to_its_outline_shows_the_pixels_of_its_whole_quad_turned_mirrored_and_on_an_atlas_page()
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "Sprites"));
            for (var i = 0; i < Outlined.Length; i++)
            {
                File.WriteAllText(Path.Combine(content.FullName, "Sprites", $"{i}.svg"),
                    $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{Outlined[i]}</svg>""");
            }
            Launcher.StartEngine(new LaunchOptions(new ContentFolder(content.FullName), content.FullName));
            var pictures = Enumerable.Range(0, Outlined.Length).Select(i => Resources.Load<Sprite>($"Sprites/{i}")).ToArray();

            var whole = Drawn(pictures, isCut: false);
            var cut = Drawn(pictures, isCut: true);
            // The pieces interpolate the picture's place afresh, which may round a sample the other way.
            var differing = Enumerable.Range(0, whole.Length).Where(i => whole[i] != cut[i]).ToList();
            var most = differing.Count == 0 ? 0 : differing.Max(i => Math.Abs(whole[i] - cut[i]));
            Assert.True(most <= 1 && differing.Count <= whole.Length / 10_000, $"{differing.Count} bytes differ, by up to {most}.");
            Assert.True(whole.Count(value => value > 0) > whole.Length / 20, "Too little was drawn to compare.");
        }
        finally
        {
            Runtime.Stop();
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The pictures drawn upright and turned, at several sizes (small ones onto an atlas page), mirrored, added, and in
    /// part, over grey.
    /// </summary>
    private byte[] Drawn(Sprite[] pictures, bool isCut)
    {
        _canvas.CutsToOutlines = isCut;
        _canvas.Begin(null, Color.Grey);
        var (area, tint) = (Box(-0.5f, -0.5f, 0.5f, 0.5f), new Color(1, 0.9f, 0.8f, 0.9f));
        for (var i = 0; i < pictures.Length; i++)
        {
            for (var turn = 0; turn < 6; turn++)
            {
                _canvas.Material = turn == 4 ? new Material { blend = Blend.Additive } : null;
                var (size, mirror) = (turn % 2 == 0 ? 300f : 120f, turn == 3 ? -1 : 1);
                _canvas.Transform = Matrix3x2.CreateScale(size * mirror, size) * Matrix3x2.CreateRotation(turn is 0 or 5 ? 0 : 0.4f * turn + 0.1f * i)
                    * Matrix3x2.CreateTranslation(150 + 200 * turn, 130 + 230 * i);
                if (turn == 5)
                    _canvas.Draw(pictures[i], area, Box(0.2f, 0, 0.7f, 1), tint);
                else
                    _canvas.Draw(pictures[i], area, tint);
            }
        }
        _canvas.EndFrame();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[Width * Height * 3];
            for (var (y, i) = (0, 0); y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var seen = Raylib.GetImageColor(screen, x, y);
                    (bytes[i++], bytes[i++], bytes[i++]) = (seen.R, seen.G, seen.B);
                }
            }
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    private static Bounds Box(float left, float top, float right, float bottom) =>
        new(new Vector2(left, top), new Vector2(right, bottom));

    /// <summary>The native one, which the windowing library reads; the runtime keeps a copy of its own.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
