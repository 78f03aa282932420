using Raylib_cs;

namespace Desktop;

/// <summary>What a texture shows beyond its edges. The values are OpenGL's.</summary>
internal enum Wrap { Clamp = 0x812F, Clear = 0x812D, Repeat = 0x2901 }

/// <summary>Making and freeing textures on the graphics card.</summary>
internal static unsafe class Gpu
{
    public const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <param name="pixels">Null leaves the texture unfilled.</param>
    public static uint Upload(void* pixels, int width, int height, Wrap wrap = Wrap.Clamp)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, (int)wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, (int)wrap);
        return id;
    }
}
