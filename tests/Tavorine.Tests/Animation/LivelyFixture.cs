/*
 * Sets up an engine with one or more small characters and gives tests the means to run them and
 * look at them. The constructor registers the picture provider, then builds each character layer
 * by layer and hands it to LivelyCharacters.Animate. Tests reach parts by name through Part, Blink
 * and EyesShown, and step time through Engine or BlinksDuring. Disposing the fixture disposes the
 * engine.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Animation;

/// <summary>
/// Characters reduced to the parts that move on their own ("ojos" with its irises "ojos_0", "alas", the back
/// hair and pigtails), wearing eye item 3, with tiny stand-in pictures named after their paths (the closed eyes
/// included), brought to life by <see cref="LivelyCharacters.Animate"/>.
/// </summary>
internal sealed class LivelyFixture : IDisposable
{
    /// <summary>
    /// Names read as category, layer, item: this is layer 1 of eye item 3, and the irises are layer
    /// 0 of the same item.
    /// </summary>
    public const string OpenEyes = "ojos_1_3";
    public const string Irises = "ojos_0_3";

    public LivelyFixture(int characters = 1)
    {
        Engine = new EngineFixture();
        // Must come before Show, because building the layers loads their sprites at once.
        Engine.Runtime.Pictures.AddProvider(new NamedPictures());
        Engine.Show(root =>
        {
            for (int i = 0; i < characters; i++) Characters.Add(Character(root, $"Personaje{i}"));
        });
    }

    public EngineFixture Engine { get; }
    public List<SceneObject> Characters { get; } = [];
    public SceneObject First => Characters[0];

    public static SceneObject Part(SceneObject character, string name) =>
        character.SelfAndDescendants().First(o => o.Name == name);

    public static EyeBlink Blink(SceneObject character) => Part(character, "ojos").GetComponent<EyeBlink>()!;

    public static string EyesShown(SceneObject character) => Part(character, "ojos").GetComponent<Image>()!.Sprite!.Name;

    /// <summary>Runs frames for <paramref name="seconds"/> and returns the times at which the eyes closed.</summary>
    public List<float> BlinksDuring(float seconds, SceneObject? character = null)
    {
        var blink = Blink(character ?? First);
        var closings = new List<float>();
        // Eyes already shut at the start are not counted, since only a change from open to shut
        // adds a time.
        bool wasClosed = blink.Closed;
        for (float t = 0; t < seconds; t += 1f / 60)
        {
            Engine.Frame();
            if (blink.Closed && !wasClosed) closings.Add(Engine.Runtime.Time.Time);
            wasClosed = blink.Closed;
        }
        return closings;
    }

    private static SceneObject Character(SceneObject root, string name)
    {
        var character = new SceneObject(name, root);
        var eyes = Layer(character, "ojos", "Sprites/ojos/" + OpenEyes);
        Layer(eyes, "ojos_0", "Sprites/ojos/" + Irises);
        Layer(character, "alas", "Sprites/alas/alas_0_1");
        Layer(character, "cabelloAtras", "Sprites/cabelloAtras/cabelloAtras_0_2");
        Layer(character, "colitas", "Sprites/colitas/colitas_0_4");
        // Comes last, once the layers it is to animate are in place.
        LivelyCharacters.Animate(character);
        return character;
    }

    private static SceneObject Layer(SceneObject parent, string name, string picture)
    {
        var o = new SceneObject(name, parent) { Size = new(1000, 1520) };
        o.AddComponent(new Image { Sprite = Resources.Load(picture) });
        return o;
    }

    public void Dispose() => Engine.Dispose();

    private sealed class NamedPictures : IPictureProvider
    {
        /// <summary>
        /// The picture is named by what follows the last slash, so "Sprites/ojos/ojos_1_3" gives
        /// "ojos_1_3". The 16 bytes are 2 by 2 pixels of four bytes each.
        /// </summary>
        public Picture? Load(string path) =>
            path.StartsWith("Sprites/", StringComparison.Ordinal) ? new Picture(path[(path.LastIndexOf('/') + 1)..], 2, 2, new byte[16]) : null;

        public int Count(string path) => 0;
        public Picture? LoadAt(string path, int index) => null;
    }
}
