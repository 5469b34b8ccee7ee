/*
 * Checks the file names that IconFiles.FileName makes from character names: they must be valid,
 * start with a readable form of the name, and stay distinct where a file system might treat
 * similar names as one.
 */
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public class IconFilesTests
{
    /// <summary>
    /// CON alone is a reserved device name on Windows, and the text added after it avoids that.
    /// Forbidden characters become underscores, and a blank name falls back to a fixed word.
    /// </summary>
    [Theory]
    [InlineData("Mika", "Mika-")]
    [InlineData("Zoë 2", "Zoë 2-")]
    [InlineData("ミカ", "ミカ-")]
    [InlineData("CON", "CON-")]
    [InlineData("a:b\"c", "a_b_c-")]
    [InlineData("   ", "character-")]
    public void A_plain_name_stays_readable_and_every_name_gives_a_valid_file_name(string name, string start)
    {
        string file = IconFiles.FileName(name);
        Assert.StartsWith(start, file);
        Assert.EndsWith(".JPG", file);
        Assert.True(Tavorine.Platform.FolderAccess.IsPlainName(file));
        Assert.DoesNotContain(file, c => c is ':' or '"' or '*' or '?' or '<' or '>' or '|' or '\\' or '/' || char.IsControl(c));
        Assert.True(file.Length <= 80);
    }

    [Fact]
    public void Names_that_differ_only_in_case_or_in_forbidden_characters_get_different_files()
    {
        string[] names = ["Mika", "mika", "MIKA", "a:b", "a\"b", "a b", "é", "e\u0301"];
        var files = names.Select(IconFiles.FileName).ToList();
        Assert.Equal(files.Count, files.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // The last two names are é as one character and as e plus an accent. Decomposing both
        // makes their readable parts equal, so the rest of the file name must differ.
        Assert.Equal(files.Count, files.Select(f => f.Normalize(System.Text.NormalizationForm.FormD)).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void A_very_long_name_is_cut_in_its_readable_part_only()
    {
        // The names differ at character 201, beyond the cut, so the part after the readable text
        // must depend on the whole name.
        string a = new string('x', 200) + "a", b = new string('x', 200) + "b";
        Assert.NotEqual(IconFiles.FileName(a), IconFiles.FileName(b));
        Assert.True(IconFiles.FileName(a).Length < 60);
    }
}
