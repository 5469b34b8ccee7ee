using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>Makes and frees GPU textures; the window's graphics context in the program, a stand-in in tests.</summary>
internal interface ITextureMaker
{
    /// <summary>A texture of the chain's premultiplied levels, or null when the driver refused it.</summary>
    Texture2D? Make(MipChain chain);

    void Free(Texture2D texture);
}

/// <summary>Textures of the window's graphics context.</summary>
internal sealed class WindowTextures : ITextureMaker
{
    public Texture2D? Make(MipChain chain) => GpuTexture.Upload(chain.Pixels, chain.Width, chain.Height, chain.Levels);

    public void Free(Texture2D texture) => Raylib_cs.Raylib.UnloadTexture(texture);
}
