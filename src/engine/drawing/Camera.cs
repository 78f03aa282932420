namespace Engine;

/// <summary>
/// An orthographic view, centred on its object. The main camera draws to the window; any other draws only while
/// it has a <see cref="Target"/>. Screen positions are pixels from the top left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The objects on these layers are left out.</summary>
    public List<int> hiddenLayers = [];

    /// <summary>The scene's camera that is marked as the main one, else its first.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Display.Cameras)
            {
                if (camera.IsMain)
                    return camera;
                first ??= camera;
            }
            return first;
        }
    }

    [Stored] public bool IsMain { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    [Stored] public float OrthographicSize { get; set; } = 8;

    [Stored] public Color Background { get; set; } = Color.Black;

    /// <summary>The full-screen looks of the main camera.</summary>
    [Stored] public RendererData? RendererData { get; set; }

    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target?.Size ?? App.ScreenSize;

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The part of the world that is in view.</summary>
    public Bounds View => Bounds.Around(Position, new Vector2(Aspect, 1) * OrthographicSize);

    /// <summary>The place in the world that the pointer is over.</summary>
    public Vector2 PointerInWorld => ScreenToWorld(Input.PointerPosition);

    internal Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelSize / 2);

    private Vector2 PixelsPerUnit => new Vector2(1, -1) * PixelSize.Y / (2 * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 point) => PixelSize / 2 + (point - Position) * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 pixel) => Position + (pixel - PixelSize / 2) / PixelsPerUnit;

    protected internal override void Created() => Display.Cameras.Add(this);

    protected internal override void Destroyed() => Display.Cameras.Remove(this);
}
