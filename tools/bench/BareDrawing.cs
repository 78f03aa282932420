/*
 * Draws recorded quads straight through Raylib, one call each in list order. Pictures are made on
 * demand, kept between calls and unloaded by Dispose, so Draw needs an open window.
 */
using Raylib_cs;

namespace Tools.Bench;

/// <summary>Raylib alone, drawing quads of the same number, size and turn, with as many pictures in the same order.</summary>
internal sealed class BareDrawing : IDisposable
{
    private const int PictureSide = 128;
    private const int CheckSide = 16;

    private readonly List<Texture2D> _pictures = [];

    public void Draw(IReadOnlyList<QuadRecorder.Quad> quads, int pictureCount)
    {
        while (_pictures.Count < pictureCount)
            _pictures.Add(NewPicture());
        var source = new Rectangle(0, 0, PictureSide, PictureSide);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var quad in quads)
        {
            var place = new Rectangle(quad.Centre.X, quad.Centre.Y, quad.Size.X, quad.Size.Y);
            // The origin is half the size, so the X and Y of place are the quad's centre and it
            // turns about that point.
            Raylib.DrawTexturePro(_pictures[quad.Picture], source, place, quad.Size / 2, quad.Degrees, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    public void Dispose() => _pictures.ForEach(Raylib.UnloadTexture);

    private Texture2D NewPicture()
    {
        // Steps the shade so that neighbours differ, within 40 to 239 to fit a byte: picture 0
        // gets 40, picture 5 gets 225, picture 6 wraps to 62.
        var shade = (byte)(_pictures.Count * 37 % 200 + 40);
        var image = Raylib.GenImageChecked(PictureSide, PictureSide, CheckSide, CheckSide,
            new Raylib_cs.Color(shade, shade, shade, (byte)255), new Raylib_cs.Color(shade, (byte)0, (byte)0, (byte)128));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
