/*
 * Draw runs once a frame: it drops destroyed renderers, draws the running cameras that have
 * targets, then the main camera to the window, and calls the overlay last. Each pass over the
 * world or a branch fills one shared queue with renderers and their ranks, and DrawQueue sorts,
 * draws and empties it. So one pass must end before the next starts to fill the queue.
 */
namespace Engine;

/// <summary>Draws a frame: the cameras that have targets, the main camera with its post-processing, and the overlay.</summary>
public static class Display
{
    /// <summary>
    /// In order of creation. A renderer's index is its serial in the sort, so removals must keep
    /// the order of the rest.
    /// </summary>
    internal static readonly List<Renderer> Renderers = [];
    internal static readonly List<Camera> Cameras = [];
    internal static readonly List<Volume> Volumes = [];

    /// <summary>A renderer's box is where the last physics step left it, and it is drawn a little behind that.</summary>
    private static readonly Vector2 CullingMargin = new(2);

    private static readonly List<Queued> Queue = [];
    private static RenderTexture? s_unprocessed;

    static Display() => Runtime.Stopped += () =>
    {
        Renderers.Clear();
        Overlay = null;
    };

    /// <summary>Draws over the finished world, in pixels. Subscriptions end when the engine stops.</summary>
    public static event Action<Canvas>? Overlay;

    internal static int OverlayCount => Overlay?.GetInvocationList().Length ?? 0;

    /// <summary>For the host, after each step.</summary>
    public static void Draw(Canvas canvas)
    {
        DropDestroyed();
        foreach (var camera in Cameras)
        {
            if (camera is { IsRunning: true, Target: { } target })
                DrawWorld(canvas, camera, target);
        }
        // A main camera with a target was already drawn by the loop above. The window is then only
        // cleared, so that the overlay still starts on a fresh one.
        if (Camera.Main is { IsRunning: true, Target: null } main)
            DrawMain(canvas, main);
        else
            canvas.Begin(null, Color.Black);

        (canvas.Transform, canvas.Material) = (Matrix3x2.Identity, null);
        // A subscriber that throws also ends the call for those after it, but only for this frame.
        try
        {
            Overlay?.Invoke(canvas);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>For the overlay: draws a branch on a canvas whose transform takes the world to pixels.</summary>
    public static void DrawBranch(Canvas canvas, SceneObject branch)
    {
        // Relies on an empty queue, so a renderer's own Draw must not call this: it would change
        // the queue while DrawQueue walks through it.
        EnqueueBranch(branch);
        DrawQueue(canvas);
    }

    internal static void Add(Renderer renderer)
    {
        // Without a window nothing draws, so the list is also swept before it would grow.
        if (Renderers.Count == Renderers.Capacity)
        {
            DropDestroyed();
            // Leaves room for as many additions as there are survivors before the next sweep. With
            // 8 of 8 places taken and 5 destroyed, 3 remain and the capacity stays 8; with none
            // destroyed it grows to at least 16.
            Renderers.EnsureCapacity(2 * Renderers.Count);
        }
        Renderers.Add(renderer);
    }

    private static void DropDestroyed() => Renderers.RemoveAll(renderer => renderer.IsDestroyed);

    private static void DrawMain(Canvas canvas, Camera camera)
    {
        var screen = new Bounds(Vector2.Zero, App.ScreenSize);
        if (PostProcessing.Combine(Volumes) is { } effects)
        {
            // Made on first use, and again whenever the screen's size changes.
            if (s_unprocessed?.Size != screen.Size)
                s_unprocessed = new RenderTexture((int)screen.Size.X, (int)screen.Size.Y);
            DrawWorld(canvas, camera, s_unprocessed);
            canvas.Begin(null, Color.Black);
            // Must follow Begin, which resets the material to none.
            canvas.Material = effects;
            canvas.Draw(s_unprocessed, screen, Color.White);
        }
        else
        {
            DrawWorld(canvas, camera, null);
        }

        // DrawWorld leaves the camera's transform on the canvas, but the features cover the screen
        // in pixels.
        canvas.Transform = Matrix3x2.Identity;
        // Without renderer data the comparison with null is false, so the loop does not run.
        for (var i = 0; i < camera.RendererData?.features.Count; i++)
        {
            if (camera.RendererData.features[i] is not { IsShowing: true } feature)
                continue;
            canvas.Material = feature.material;
            canvas.Fill(screen, Color.White);
        }
    }

    private static void DrawWorld(Canvas canvas, Camera camera, RenderTexture? target)
    {
        var view = Bounds.Around(camera.Position, camera.View.Extents + CullingMargin);
        for (var i = 0; i < Renderers.Count; i++)
        {
            var renderer = Renderers[i];
            if (renderer is { IsRunning: true, IsHiddenFromCameras: false }
                && !camera.hiddenLayers.Contains(renderer.Object.Layer) && renderer.Bounds.Overlaps(view))
                Enqueue(renderer, i);
        }
        // Begin resets the transform, so the camera's own can only be set after it.
        canvas.Begin(target, camera.Background);
        canvas.Transform = camera.WorldToPixels;
        DrawQueue(canvas);
    }

    /// <summary>
    /// Unlike DrawWorld, this ignores hidden flags, layers and boxes. The queue's length serves as
    /// the serial, so at equal rank a parent comes before its children.
    /// </summary>
    private static void EnqueueBranch(SceneObject branch)
    {
        for (var i = 0; i < branch.Components.Count; i++)
        {
            if (branch.Components[i] is Renderer { IsRunning: true } renderer)
                Enqueue(renderer, Queue.Count);
        }
        for (var i = 0; i < branch.Children.Count; i++)
            EnqueueBranch(branch.Children[i]);
    }

    private static void Enqueue(Renderer renderer, int serial)
    {
        // A renderer outside a group uses its own rank twice. Members of a group share the group's
        // rank, whose serial starts above every index in Renderers, so at equal layer and order a
        // group lies over single renderers.
        var own = Rank(renderer.SortingLayer, renderer.SortingOrder, serial);
        var outer = renderer.Object.GetInParents<SortingGroup>() is { Enabled: true } group
            ? Rank(group.SortingLayer, group.SortingOrder, Renderers.Count + group.Serial)
            : own;
        Queue.Add(new Queued(outer, own, renderer));
    }

    private static void DrawQueue(Canvas canvas)
    {
        // Each renderer starts from this transform, whatever the one before it did, and the caller
        // gets both values back at the end.
        var (worldToPixels, material) = (canvas.Transform, canvas.Material);
        Queue.Sort();
        foreach (var (_, _, renderer) in Queue)
        {
            (canvas.Transform, canvas.Material) = (worldToPixels, renderer.material);
            // Caught for each renderer, so that one failure does not stop the others or leave the
            // queue filled.
            try
            {
                renderer.Draw(canvas);
            }
            catch (Exception exception)
            {
                Log.Error($"{renderer}: {exception}");
            }
        }
        Queue.Clear();
        (canvas.Transform, canvas.Material) = (worldToPixels, material);
    }

    /// <summary>
    /// Layer, order and serial weigh in that order, as a serial stays below one step of order and
    /// the clamped orders stay below one step of layer. Layer 1, order -2 and serial 7 give 2^56 -
    /// 2 * 2^32 + 7, still above all of layer 0.
    /// </summary>
    private static long Rank(SortingLayer layer, int order, int serial) =>
        ((long)layer << 56) + ((long)Math.Clamp(order, short.MinValue, short.MaxValue) << 32) + serial;

    private readonly record struct Queued(long GroupRank, long OwnRank, Renderer Renderer) : IComparable<Queued>
    {
        /// <summary>
        /// The group's rank decides first, which keeps its members together. Members of orders -1
        /// and 5 in a group of order 0 both come before a single renderer of order 1 in the same
        /// layer.
        /// </summary>
        public int CompareTo(Queued other) =>
            GroupRank == other.GroupRank ? OwnRank.CompareTo(other.OwnRank) : GroupRank.CompareTo(other.GroupRank);
    }
}
