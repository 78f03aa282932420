using SkiaSharp;
using Svg.Skia;

namespace Desktop;

/// <summary>Turns sprite files into premultiplied RGBA pixels of any size. It may be used from any thread.</summary>
internal sealed class Rasterizer : IDisposable
{
    /// <summary>Should the game never say that its start is over, as a scene for developers does not, the rest waits no longer.</summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, SKPicture> _drawings = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly ManualResetEventSlim _isStartOver = new();

    /// <summary>The files painted while warming until the start is over, in the order of their first painting.</summary>
    private readonly List<string> _startFiles = [];
    private bool _isNoting;
    private Task _warming = Task.CompletedTask;

    /// <summary>
    /// Parses the files in the background, which is most of the cost of showing a sprite for the first time: those that
    /// the start paints first, then the others once it is over (<see cref="EndStart"/>). Parsing them all at once made the
    /// garbage of 800 files before the title, and the collections that it brought on stopped the main thread too.
    /// </summary>
    /// <param name="startFiles">Those that the last start painted, as far as they are among <paramref name="files"/>.</param>
    public void Warm(IReadOnlyCollection<string> files, IEnumerable<string> startFiles)
    {
        lock (_startFiles)
            _isNoting = true;
        _warming = Task.Run(() => WarmAll(files, startFiles));
    }

    private void WarmAll(IReadOnlyCollection<string> files, IEnumerable<string> startFiles)
    {
        foreach (var file in startFiles.Where(files.Contains).TakeWhile(_ => !_closing.IsCancellationRequested))
            DrawingOf(file);
        try
        {
            _isStartOver.Wait(LongestStart, _closing.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        foreach (var file in files.TakeWhile(_ => !_closing.IsCancellationRequested))
            DrawingOf(file);
    }

    /// <summary>Lets the warming go on with the files that the start did not paint.</summary>
    /// <returns>The files that the start painted, in the order of their first painting.</returns>
    public List<string> EndStart()
    {
        _isStartOver.Set();
        lock (_startFiles)
        {
            _isNoting = false;
            return [.. _startFiles];
        }
    }

    public SKBitmap Paint(string file, int width, int height)
    {
        lock (_startFiles)
        {
            if (_isNoting && !_startFiles.Contains(file))
                _startFiles.Add(file);
        }
        var drawing = DrawingOf(file);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    public void Dispose()
    {
        _closing.Cancel();
        _warming.Wait();
        _isStartOver.Dispose();
    }

    /// <summary>A file that cannot be read gives an empty drawing.</summary>
    private static SKPicture Parse(string file)
    {
        using var recorder = new SKPictureRecorder();
        try
        {
            if (file.EndsWith(".svg", StringComparison.Ordinal))
            {
                // Recorded afresh, so that the parser's large model of the file can go.
                using var svg = new SKSvg();
                if (svg.Load(file) is { CullRect.IsEmpty: false } picture)
                    return Record(picture.CullRect, canvas => canvas.DrawPicture(picture));
            }
            else if (SKImage.FromEncodedData(file) is { } image)
            {
                var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                return Record(image.Info.Rect, canvas => canvas.DrawImage(image, 0, 0, sampling));
            }
        }
        catch (System.Xml.XmlException)
        {
            // Loading it as a sprite reports this as a fault of the content.
        }
        catch (Exception exception)
        {
            Log.Warning($"{file} cannot be drawn: {exception.Message}");
        }
        return Record(SKRect.Create(1, 1), _ => { });

        SKPicture Record(SKRect area, Action<SKCanvas> draw)
        {
            draw(recorder.BeginRecording(area));
            return recorder.EndRecording();
        }
    }

    private SKPicture DrawingOf(string file)
    {
        lock (_drawings)
        {
            if (_drawings.TryGetValue(file, out var known))
                return known;
        }
        var drawing = Parse(file);
        lock (_drawings)
            return _drawings[file] = drawing;
    }
}
