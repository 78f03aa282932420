using Raylib_cs;
using Color = Engine.Color;

namespace Desktop;

/// <summary>The native window. It shows whichever game the engine is running; there can be one at a time.</summary>
public sealed class Window : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const string Title = "Slingfeather 飞羽弹弓";
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    private const int IconSize = 128;

    /// <summary>A few times a second, which keeps the peak some 30 MB lower for well under a millisecond each time.</summary>
    private const int FramesBetweenTrims = 10;

    private readonly Rasterizer _rasterizer = new();
    private readonly SpriteCache _sprites;
    private readonly GpuCanvas _canvas;
    private Devices? _devices;
    private long _frames;

    /// <summary>Warming, and the game's start is not yet over.</summary>
    private bool _isWarming;

    /// <summary>Where there is no display, this says so and ends the process.</summary>
    public Window(int width = DefaultWidth, int height = DefaultHeight)
    {
        NativeLog.Install();
        NativeHeap.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        _sprites = new SpriteCache(_rasterizer);
        _canvas = new GpuCanvas(_sprites);
    }

    /// <summary>Fits the window to the screen it opened on, as <see cref="WindowPlacement.On"/> places it.</summary>
    public void FitScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        if (Raylib.GetMonitorWidth(monitor) <= 0 || Raylib.GetMonitorHeight(monitor) <= 0)
            return;
        var origin = Raylib.GetMonitorPosition(monitor);
        var place = WindowPlacement.On((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>
    /// The <see cref="System.Diagnostics.Stopwatch"/> timestamp at which the last <see cref="Draw"/> had handed all its
    /// drawing to the driver, before the wait at the end of the frame while the rasteriser fills.
    /// </summary>
    public long SubmittedAt { get; private set; }

    /// <summary>The draw calls that the last <see cref="Draw"/> made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The drawing thread's <see cref="ThreadClock"/> at <see cref="SubmittedAt"/>.</summary>
    public TimeSpan? SubmittedThreadTime { get; private set; }

    /// <summary>The player has asked the system to close it.</summary>
    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>Prepares the game's shaders, and its sprites in the background, so that none hitches at first sight.</summary>
    /// <remarks>The pictures that the last start painted come first, and the rest once the game's start is over (<see cref="App.IsStartOver"/>).</remarks>
    /// <param name="isStart">The game begins with its start, as a player's does; otherwise no picture is noted or parsed first.</param>
    public void Warm(bool isStart = true)
    {
        var folder = Resources.Folder;
        HashSet<string> files = [.. folder.Files.Where(file => file.EndsWith(".svg", StringComparison.Ordinal)).Select(folder.FullPath)];
        _rasterizer.Warm(files, isStart ? StartupProfile.StartPictures().Where(folder.Contains).Select(folder.FullPath) : []);
        _isWarming = isStart;
        _canvas.WarmShaders();
    }

    public unsafe void SetIcon(Sprite sprite)
    {
        using var bitmap = _rasterizer.Paint(sprite.File, IconSize, IconSize);
        var pixels = (void*)bitmap.GetPixels();
        Raylib.SetWindowIcon(new Image { Data = pixels, Width = IconSize, Height = IconSize, Mipmaps = 1, Format = Gpu.Format });
    }

    /// <summary>Tells the engine the window's size and what the player has done since the last frame.</summary>
    public void ReportInput()
    {
        App.ScreenSize = Size;
        (_devices ??= new Devices()).Report();
    }

    /// <summary>Shows the game as it stands.</summary>
    /// <param name="frameRate">Waits out the rest of a frame of this rate; 0 does not wait.</param>
    public void Draw(int frameRate = 0)
    {
        if (frameRate > 0 && !Raylib.IsWindowState(ConfigFlags.VSyncHint))
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(frameRate);
        Raylib.BeginDrawing();
        var calls = _canvas.DrawCalls;
        Display.Draw(_canvas);
        DrawCursor();
        _canvas.EndFrame();
        DrawCalls = (int)(_canvas.DrawCalls - calls);
        SubmittedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        SubmittedThreadTime = ThreadClock.Now;
        Raylib.EndDrawing();
        if (++_frames % FramesBetweenTrims == 0)
            NativeHeap.Trim();
        if (_isWarming && App.IsStartOver)
        {
            _isWarming = false;
            var root = Resources.Folder.Root;
            StartupProfile.KeepStartPictures([.. from file in _rasterizer.EndStart()
                                                 where file.StartsWith(root, StringComparison.Ordinal)
                                                 select file[root.Length..].Replace('\\', '/').TrimStart('/')]);
        }
    }

    /// <summary>Draws the game as it stands into a PNG file, without the cursor.</summary>
    public void Capture(string file)
    {
        _sprites.NeverStandsIn = true;
        Display.Draw(_canvas);
        _canvas.EndFrame();
        _sprites.NeverStandsIn = false;

        var image = Raylib.LoadImageFromScreen();
        bool isSaved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (!isSaved)
            throw new IOException($"{file} cannot be written.");
    }

    /// <summary>What drawing the game as it stands would hand to the rasteriser, counted without drawing.</summary>
    public FillTally Survey() => _canvas.Survey(Display.Draw);

    public void Dispose()
    {
        _rasterizer.Dispose();
        _canvas.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawCursor()
    {
        var image = Cursor.Image;
        if (image is null && Raylib.IsCursorHidden())
            Raylib.ShowCursor();
        else if (image is not null && !Raylib.IsCursorHidden())
            Raylib.HideCursor();
        if (image is null || !Raylib.IsCursorOnScreen())
            return;

        var scale = Math.Max(Size.Y / DefaultHeight, 1);
        _canvas.Transform = Matrix3x2.CreateTranslation(Raylib.GetMousePosition());
        _canvas.Material = null;
        _canvas.Draw(image, image.AreaAt(image.PixelSize * scale), Color.White);
    }
}
