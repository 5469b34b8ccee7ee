/*
 * Hands out numbered textures without a graphics device, holding each chain in Live until it is
 * freed and in Made for good.
 */
using Raylib_cs;
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.TestSupport;

/// <summary>A stand-in for the GPU that keeps what it was given, each upload taking <paramref name="costPerUpload"/>.</summary>
internal sealed class RecordingGpu(TimeSpan costPerUpload = default) : ITextureMaker
{
    /// <summary>
    /// Ids start at 1 because OpenGL reserves 0 for no texture.
    /// </summary>
    private uint next = 1;
    public Dictionary<uint, MipChain> Live { get; } = new();
    public List<MipChain> Made { get; } = new();

    public Texture2D? Make(MipChain chain)
    {
        if (costPerUpload > TimeSpan.Zero) Thread.Sleep(costPerUpload);
        var texture = new Texture2D { Id = next++, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels };
        // The pixels are cloned so that a caller reusing its buffer cannot alter the record.
        Live[texture.Id] = chain with { Pixels = (byte[])chain.Pixels.Clone() };
        Made.Add(Live[texture.Id]);
        return texture;
    }

    public void Free(Texture2D texture) => Live.Remove(texture.Id);
}
