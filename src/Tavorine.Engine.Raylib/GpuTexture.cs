using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>Uploads premultiplied RGBA pixels (top row first) as a clamped, smoothly filtered texture.</summary>
internal static class GpuTexture
{
    /// <summary>The texture, or null when the driver refused it.</summary>
    public static unsafe Texture2D? Upload(byte[] premultipliedRgba, int width, int height, bool mipmaps)
    {
        if (width <= 0 || height <= 0) return null;
        uint id;
        fixed (byte* data = premultipliedRgba)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (mipmaps && (width > 1 || height > 1)) Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Straight-alpha RGBA turned into premultiplied RGBA, so filtering never darkens soft edges.</summary>
    public static byte[] Premultiply(byte[] straightRgba)
    {
        var result = new byte[straightRgba.Length];
        for (int i = 0; i + 3 < straightRgba.Length; i += 4)
        {
            int a = straightRgba[i + 3];
            result[i] = (byte)((straightRgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((straightRgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straightRgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    public static long ByteSize(Texture2D texture) => (long)texture.Width * texture.Height * 4 * (texture.Mipmaps > 1 ? 4 : 3) / 3;
}
