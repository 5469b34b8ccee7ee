using System.Text;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// A character in a file of its own (".tavorine"): the record in the app's XML layout, with its name and
/// biography, as UTF-8 text. Reading checks the size before reading anything and takes no path from the content.
/// </summary>
public static class CharacterFile
{
    public const string Extension = ".tavorine";
    public const long MaxFileBytes = 256 * 1024;

    /// <summary>Writes the character into the folder under a name made from its own (never replacing another file); answers the path.</summary>
    public static string Write(Personaje p, string folder)
    {
        Directory.CreateDirectory(folder);
        string baseName = IconFiles.Readable(string.IsNullOrWhiteSpace(p.Name) ? "character" : p.Name);
        string path = Path.Combine(folder, baseName + Extension);
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{baseName} ({n}){Extension}");
        WholeFile.Write(path, Encoding.UTF8.GetBytes(p.Serialize()), replace: false);
        Log.Info($"character exported to {path}");
        return path;
    }

    public static CharacterImport Read(string path)
    {
        try
        {
            return ReadRecord(SafeFile.ReadAllText(path, MaxFileBytes));
        }
        catch (FileNotFoundException)
        {
            return CharacterImport.Refused(Texts.Get("import.fileGone"));
        }
        catch (FileRefusedException e)
        {
            return CharacterImport.Refused(e.TooLong ? Texts.Get("import.fileTooLarge") : Texts.Format("import.notAFile", e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CharacterImport.Refused(Texts.Format("import.unreadable", e.Message));
        }
    }

    /// <summary>The record in an XML text, read by the hardened reader (no DTD, size and nesting limits).</summary>
    public static CharacterImport ReadRecord(string xml)
    {
        try
        {
            var p = xml.Deserialize<Personaje>();
            return p == null ? CharacterImport.Refused(Texts.Get("import.noCharacter")) : new CharacterImport(p, null, []);
        }
        catch (StoredValueException e)
        {
            Log.Warning($"a character from outside was refused: {e.Message}");
            return CharacterImport.Refused(Texts.Get("import.notTavorine"));
        }
    }
}
