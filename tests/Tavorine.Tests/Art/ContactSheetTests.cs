using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>
/// The contact sheets show every item on pages of their own, from the kept pictures the surveys read: a class apart,
/// so it runs beside the other art tests.
/// </summary>
public class ContactSheetTests
{
    [Fact]
    public void The_contact_sheet_writes_a_page_per_category_and_the_characters_page()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tavorine-sheet-" + Guid.NewGuid().ToString("N"));
        try
        {
            ContactSheet.Render(dir, KeptArt.Characters);
            var pages = Directory.GetFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).ToHashSet();
            foreach (var category in CharacterArtCatalogue.All) Assert.Contains(category, pages);
            Assert.Contains("characters", pages);
            var png = File.ReadAllBytes(Path.Combine(dir, "characters.png"));
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
