using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>Uploads premultiplied RGBA pixels (top row first) as a clamped, smoothly filtered texture.</summary>
internal static class GpuTexture
{
    /// <summary>
    /// The texture, or null when the driver refused it. <paramref name="levels"/> holds <paramref name="mipmaps"/>
    /// levels one after another, largest first (one level: no mipmaps); the GPU builds none of its own.
    /// </summary>
    public static unsafe Texture2D? Upload(byte[] levels, int width, int height, int mipmaps = 1)
    {
        if (width <= 0 || height <= 0) return null;
        uint id;
        fixed (byte* data = levels)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, mipmaps);
        if (id == 0) return null;
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public static long ByteSize(Texture2D texture) => MipChain.ByteSize(texture.Width, texture.Height, texture.Mipmaps);
}
