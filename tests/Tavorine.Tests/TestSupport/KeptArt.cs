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
    private static readonly DrawnPictureStore CharacterStore = new(Path.Combine(AppContext.BaseDirectory, "drawn-pictures", "characters"));

    private readonly ArtPack pack;

    private KeptArt(IArtSection section, DrawnPictureStore store) => pack = new ArtPack([section], store);

    /// <summary>The character section, kept next to the test binaries (another build of the art starts afresh).</summary>
    public static KeptArt Characters { get; } = new(new CharacterArt(), CharacterStore);

    /// <summary>
    /// A pack of its own over the kept character pictures, for a fixture whose engine takes the pictures it shows
    /// (and may let them go): the same pictures as <see cref="Characters"/>, read back rather than drawn again.
    /// </summary>
    public static ArtPack NewCharacterPack() => new([new CharacterArt()], CharacterStore);

    public Picture? Draw(string path) => pack.Load(path);

    public int Count(string path) => pack.Count(path);

    public Picture? DrawAt(string path, int index) => pack.LoadAt(path, index);
}
