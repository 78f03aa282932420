using SkiaSharp;
using Svg.Skia;

namespace Desktop;

/// <summary>Turns sprite files into premultiplied RGBA pixels of any size. It may be used from any thread.</summary>
internal sealed class Rasterizer : IDisposable
{
    private readonly Dictionary<string, SKPicture> _drawings = [];
    private readonly CancellationTokenSource _closing = new();
    private Task _warming = Task.CompletedTask;

    /// <summary>Parses the files in the background, which is most of the cost of showing a sprite for the first time.</summary>
    public void Warm(IEnumerable<string> files) => _warming = Task.Run(() =>
    {
        foreach (var file in files.TakeWhile(_ => !_closing.IsCancellationRequested))
            DrawingOf(file);
    });

    public SKBitmap Paint(string file, int width, int height)
    {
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
