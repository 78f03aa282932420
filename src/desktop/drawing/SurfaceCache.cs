using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The graphics card's side of bitmaps and render textures. Each is freed once the game has let go of it.</summary>
internal sealed unsafe class SurfaceCache
{
    private readonly ConditionalWeakTable<Texture, Surface> _byTexture = [];
    private readonly List<Surface> _surfaces = [];

    public uint TextureOf(Bitmap bitmap)
    {
        var (firstRow, rowCount) = bitmap.TakeChangedRows();
        fixed (byte* pixels = bitmap.Pixels)
        {
            if (!_byTexture.TryGetValue(bitmap, out var surface))
                return Keep(bitmap, Gpu.Upload(pixels, bitmap.Width, bitmap.Height), framebuffer: 0).TextureId;
            if (rowCount > 0)
            {
                var rows = pixels + firstRow * bitmap.Width * Bitmap.BytesPerPixel;
                Rlgl.UpdateTexture(surface.TextureId, 0, firstRow, bitmap.Width, rowCount, Gpu.Format, rows);
            }
            return surface.TextureId;
        }
    }

    /// <summary>Null for one that was never drawn to.</summary>
    public uint? TextureOf(RenderTexture target) => _byTexture.TryGetValue(target, out var surface) ? surface.TextureId : null;

    public uint FramebufferOf(RenderTexture target)
    {
        if (_byTexture.TryGetValue(target, out var surface))
            return surface.Framebuffer;
        surface = Keep(target, Gpu.Upload(null, target.Width, target.Height), Rlgl.LoadFramebuffer());
        Rlgl.FramebufferAttach(surface.Framebuffer, surface.TextureId, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        return surface.Framebuffer;
    }

    public void EndFrame() => _surfaces.RemoveAll(FreeIfAbandoned);

    private static bool FreeIfAbandoned(Surface surface)
    {
        if (surface.Owner.IsAlive)
            return false;
        if (surface.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(surface.Framebuffer);
        Rlgl.UnloadTexture(surface.TextureId);
        return true;
    }

    private Surface Keep(Texture texture, uint id, uint framebuffer)
    {
        var surface = new Surface(new WeakReference(texture), id, framebuffer);
        _byTexture.Add(texture, surface);
        _surfaces.Add(surface);
        return surface;
    }

    private sealed record Surface(WeakReference Owner, uint TextureId, uint Framebuffer);
}
