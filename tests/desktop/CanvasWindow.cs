using System.Runtime.InteropServices;
using Game;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// A canvas on a real graphics context, in a window of this process on an X server of its own, whose pixels can be
/// read back; and the content folder of sprites that a test draws with.
/// </summary>
internal sealed class CanvasWindow : IDisposable
{
    public const int Width = Window.DefaultWidth;
    public const int Height = Window.DefaultHeight;

    private readonly VirtualDesktop _desktop = new();

    public CanvasWindow(string title)
    {
        Assert.Equal(0, SetEnvironment("DISPLAY", _desktop.Name, overwrite: 1));
        NativeLog.Install();
        Raylib.InitWindow(Width, Height, title);
        App.ScreenSize = new Vector2(Width, Height);
        // Pictures are final in their first frame, so that two drawings can be compared.
        Canvas = new GpuCanvas(new SpriteCache(Rasterizer) { NeverStandsIn = true });
    }

    public Rasterizer Rasterizer { get; } = new();

    public GpuCanvas Canvas { get; }

    public void Dispose()
    {
        // The graphics library keeps the blend mode that it last set across windows of the process, while the next
        // window's context starts with its plain one: left otherwise, the next test's first drawing would not blend as set.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Canvas.Dispose();
        Rasterizer.Dispose();
        Raylib.CloseWindow();
        _desktop.Dispose();
    }

    /// <summary>What the window shows, as bytes of red, green and blue.</summary>
    public static byte[] Screen()
    {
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

    /// <summary>Runs the test on these files as the sprites of a content folder of their own, loaded in this order.</summary>
    public static void WithSprites(Dictionary<string, byte[]> files, Action<Sprite[]> test)
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "Sprites"));
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(content.FullName, "Sprites", name), bytes);
            Launcher.StartEngine(new LaunchOptions(new ContentFolder(content.FullName), content.FullName));
            test([.. files.Keys.Select(name => Resources.Load<Sprite>("Sprites/" + Path.GetFileNameWithoutExtension(name)))]);
        }
        finally
        {
            Runtime.Stop();
            content.Delete(recursive: true);
        }
    }

    public static byte[] SvgFile(string viewBox, string body) =>
        System.Text.Encoding.UTF8.GetBytes($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">{body}</svg>""");

    public static Bounds Box(float left, float top, float right, float bottom) =>
        new(new Vector2(left, top), new Vector2(right, bottom));

    /// <summary>The native one, which the windowing library reads; the runtime keeps a copy of its own.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
