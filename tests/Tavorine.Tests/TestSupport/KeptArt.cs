using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// The character art served as the app serves it, through the store of drawn pictures: a picture is drawn once per
/// build of the art, and read back after that by every test of the run and by later runs of the same build. Tests
/// that survey every picture read it here; tests of the drawing itself draw with a fresh <see cref="CharacterArt"/>.
/// </summary>
internal sealed class KeptArt : IArtSection
{
    private readonly ArtPack pack;

    private KeptArt(IArtSection section, string folder) =>
        pack = new ArtPack([section], new DrawnPictureStore(Path.Combine(AppContext.BaseDirectory, "drawn-pictures", folder)));

    /// <summary>The character section, kept next to the test binaries (another build of the art starts afresh).</summary>
    public static KeptArt Characters { get; } = new(new CharacterArt(), "characters");

    public Picture? Draw(string path) => pack.Load(path);

    public int Count(string path) => pack.Count(path);

    public Picture? DrawAt(string path, int index) => pack.LoadAt(path, index);
}
