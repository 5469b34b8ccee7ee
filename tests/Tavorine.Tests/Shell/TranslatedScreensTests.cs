/*
 * Builds the editor or the scene in English and again in another language, and compares the two
 * trees of objects. Shown brings up the wanted view and Tree flattens it into paths with their
 * texts, so that names and texts can be checked separately. TranslatedEnglishTexts supplies the
 * English texts that must not turn up in the other language. LanguageFiles at the end finds the
 * repository and reads the language files, for these tests and for TextsTests.
 */
using System.Text.Json;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Shell;

/// <summary>The editor and the scene built in each language: their texts translated, their objects the same.</summary>
public sealed class TranslatedScreensTests
{
    [Theory]
    [InlineData("es", false)]
    [InlineData("ja", false)]
    [InlineData("es", true)]
    [InlineData("ja", true)]
    public void The_editor_and_the_scene_in_another_language_keep_their_object_names_and_show_no_English_text_that_has_a_translation(string language, bool scene)
    {
        using var ed = new EditorFixture();
        // Taken before the language changes, as the reference for the second tree.
        var english = Shown(ed, scene);

        Texts.Language = language;
        // Opened again after the language is set, so the objects are built with it. In the scene
        // case this also leads back to the editor, from which Shown goes on to the scene once
        // more.
        ed.OpenEditor();
        var translated = Shown(ed, scene);

        // Paths are compared in order, so a renamed, missing, added or moved object fails. Objects
        // are found by name, so a translated name would break those lookups.
        Assert.Equal(english.Select(t => t.Path), translated.Select(t => t.Path));
        var untranslated = TranslatedEnglishTexts(language);
        // The paths and texts of the offenders are put into the list, so a failed assertion names
        // the places to look at.
        Assert.Empty(translated.Where(t => untranslated.Contains(t.Content)).Select(t => $"{t.Path}: {t.Content}"));
        Assert.DoesNotContain(ed.Log.Warnings, w => w.Contains("No interface text", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en", "ARE YOU SURE?", "give your character a name:")]
    [InlineData("es", "¿ESTÁS SEGURO?", "ponle un nombre a tu personaje:")]
    [InlineData("ja", "よろしいですか？", "キャラクターに名前をつけてね：")]
    public void A_question_asked_at_run_time_is_in_the_language_of_the_run(string language, string title, string question)
    {
        using var ed = new EditorFixture();
        // Set with no OpenEditor after it, so the dialog has to look up its texts when the
        // question is asked.
        Texts.Language = language;
        ed.Control.cambioMenu("save");
        ed.Runtime.Frame();

        var dialog = ed.Find("panelConfirmar");
        Assert.Equal((title, question), (TextOf(dialog, "texto1"), TextOf(dialog, "texto2")));
    }

    /// <summary>The editor's objects, or the scene's (which the editor turns into) with the character list open.</summary>
    private static List<(string Path, string Content)> Shown(EditorFixture ed, bool scene)
    {
        if (scene)
        {
            ed.Control.cambioMenu("exit1");
            ed.Runtime.Frame(2);
        }
        return Tree(ed.Runtime);
    }

    /// <summary>
    /// Hidden texts are searched too. First throws when no object has the name, so a renamed one
    /// fails the test at this point.
    /// </summary>
    private static string TextOf(SceneObject panel, string name) =>
        panel.SelfAndDescendants().First(o => o.Name == name).GetComponentInChildren<Text>(includeHidden: true)!.Content;

    /// <summary>Every object under the screen, by its path of names, with the text it shows (if any).</summary>
    private static List<(string Path, string Content)> Tree(Runtime runtime)
    {
        var found = new List<(string, string)>();
        // Lists a parent before its children and the children in their order, so two trees of the
        // same shape line up entry by entry. An object without a Text gets an empty string.
        void Walk(SceneObject o, string path)
        {
            string here = path + "/" + o.Name;
            found.Add((here, o.GetComponent<Text>()?.Content ?? ""));
            foreach (var child in o.Children) Walk(child, here);
        }
        Walk(runtime.ScreenRoot, "");
        return found;
    }

    /// <summary>The English texts whose translation into <paramref name="language"/> differs from them.</summary>
    private static HashSet<string> TranslatedEnglishTexts(string language)
    {
        var english = LanguageFiles.Read("en");
        var own = LanguageFiles.Read(language);
        // "Save" is included because Spanish has "Guardar", while "Facebook" has no Spanish entry
        // and may stay as it is. Texts of a single character are left out, since they can rightly
        // appear in another language as well.
        return english.Where(e => own.TryGetValue(e.Key, out var t) && t != e.Value && e.Value.Length > 1).Select(e => e.Value).ToHashSet();
    }
}

/// <summary>The resource files of the interface's texts, read from the repository.</summary>
internal static class LanguageFiles
{
    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "src", "Tavorine", "lang");

    /// <summary>
    /// Reads the file anew on each call, and a missing file throws.
    /// </summary>
    public static Dictionary<string, string> Read(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Folder, language + ".json")))!;

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one that holds Tavorine.slnx.
    /// Outside a checkout the climb ends at null and the last line throws, so the tests have to run
    /// from within the repository.
    /// </summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tavorine.slnx"))) dir = dir.Parent;
        return dir!.FullName;
    }
}
