namespace Engine;

/// <summary>Anything that a <see cref="Canvas"/> can show: a sprite, a render texture or a bitmap.</summary>
public abstract class Texture : Asset
{
    /// <param name="isMadeByCode">Counted by the <see cref="Census"/>; sprites come from the content, and are not.</param>
    protected Texture(bool isMadeByCode = false)
    {
        if (isMadeByCode)
            Census.Count(this);
    }
}

/// <summary>What a camera draws into instead of the window. The host makes its pixels when it is first drawn to.</summary>
public sealed class RenderTexture(int width, int height) : Texture(isMadeByCode: true)
{
    public int Width { get; } = Math.Max(width, 1);
    public int Height { get; } = Math.Max(height, 1);
    public Vector2 Size => new(Width, Height);
}

/// <summary>Pixels that code paints, such as a sheet of glyphs: premultiplied RGBA, the top row first.</summary>
public sealed class Bitmap(int width, int height) : Texture(isMadeByCode: true)
{
    public const int BytesPerPixel = 4;

    private int _firstChanged;
    private int _endOfChanged;

    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = new byte[width * height * BytesPerPixel];

    /// <summary>Call after writing to <see cref="Pixels"/>, or the host goes on showing the old ones.</summary>
    public void MarkChanged(int firstRow, int rowCount)
    {
        _firstChanged = _endOfChanged == 0 ? firstRow : Math.Min(_firstChanged, firstRow);
        _endOfChanged = Math.Max(_endOfChanged, firstRow + rowCount);
    }

    /// <summary>For the host: the rows that changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_firstChanged, _endOfChanged - _firstChanged);
        _firstChanged = _endOfChanged = 0;
        return rows;
    }
}
