/*
 * Exercises the face presets from end to end: applying one to the character, undoing it, keeping
 * the current face and reading a stored face back. The tests act through `ExpressionStrip` and
 * `CharacterHistory`, then read the worn items from the scene, so what the character wears is
 * compared with what the preset lists. A frame is run after a preset is applied or undone and
 * before its result is read. xUnit creates a new instance per test, so each starts with its own
 * `SlotFixture`.
 */
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.Editor;

public sealed class ExpressionTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    private string Worn(string part) => ControlJuego.WornItem(f.Editor.Part(part), part);

    /// <summary>
    /// The comparisons sort both dictionaries by key, since a dictionary promises no order of its
    /// own.
    /// </summary>
    private Dictionary<string, string> Face() => FacePreset.Parts.ToDictionary(p => p, Worn);

    [Fact]
    public void A_preset_puts_on_the_four_face_parts_keeps_their_colours_and_is_one_undo_step()
    {
        var teal = ColorRgba.FromHex("#3FA39A");
        f.Editor.Part("ojos").FindChild("ojos_0")!.GetComponent<Image>()!.Color = teal;
        f.Runtime.Frame();
        var before = Face();
        // Read after the recolouring and its frame, so the one extra step expected later belongs
        // to the preset alone.
        int steps = CharacterHistory.Instance!.StepsBack;
        var happy = FacePreset.BuiltIn.Single(p => p.Name == "Happy");

        ExpressionStrip.Apply(happy);
        f.Runtime.Frame();

        Assert.Equal(happy.Items.OrderBy(i => i.Key), Face().OrderBy(i => i.Key));
        Assert.Equal(teal, f.Editor.Part("ojos").FindChild("ojos_0")!.GetComponent<Image>()!.Color);
        Assert.Equal(steps + 1, CharacterHistory.Instance.StepsBack);

        CharacterHistory.Instance.Undo();
        f.Runtime.Frame();
        Assert.Equal(before.OrderBy(i => i.Key), Face().OrderBy(i => i.Key));
    }

    [Fact]
    public void Every_built_in_expression_uses_free_items_of_its_own_parts()
    {
        Assert.Equal(["Happy", "Sad", "Angry", "Surprised", "Sleepy", "Smug", "Shy", "Crying"], FacePreset.BuiltIn.Select(p => p.Name));
        // The pattern accepts only indices 0 to 17 under the part's own name: `ojos_17` passes,
        // while `ojos_18` and `ojosCompra_3` do not.
        foreach (var preset in FacePreset.BuiltIn)
            foreach (var part in FacePreset.Parts)
                Assert.Matches($"^{part}_([0-9]|1[0-7])$", preset.Items[part]);
    }

    [Fact]
    public void A_kept_face_is_stored_under_its_own_key_and_comes_back_as_a_button_of_the_strip()
    {
        ExpressionStrip.Apply(FacePreset.BuiltIn[2]);
        f.Runtime.Frame();
        var strip = f.Editor.Find("Expressions").GetComponent<ExpressionStrip>()!;

        strip.KeepCurrent();

        Assert.Equal([FacePreset.BuiltIn[2].Stored], ManejadorDatos.Instance.OwnFaceList());
        Assert.Equal("My face 1", strip.OwnFaces.Single().Name);
        Assert.Equal(FacePreset.BuiltIn[2].Items.OrderBy(i => i.Key), strip.OwnFaces[0].Items.OrderBy(i => i.Key));
    }

    /// <summary>
    /// Order counts: the fourth case holds the same items as the first with mouth and eyes swapped,
    /// and is refused. `mascara` is accepted in place of an item, but `gorro_1` cannot stand for
    /// the cheeks.
    /// </summary>
    [Theory]
    [InlineData("ojos_4;cejas_0;boca_2;cachetes_0", true)]
    [InlineData("ojosCompra_3;cejas_0;mascara;cachetes_0", true)]
    [InlineData("ojos_4;cejas_0;boca_2", false)]
    [InlineData("boca_2;cejas_0;ojos_4;cachetes_0", false)]
    [InlineData("ojos_4;cejas_0;boca_2;gorro_1", false)]
    [InlineData("", false)]
    public void A_stored_face_is_read_back_only_when_each_part_holds_an_item_of_its_own(string stored, bool read) =>
        Assert.Equal(read, FacePreset.FromStored("x", stored) != null);
}
