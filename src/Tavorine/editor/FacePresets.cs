using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>A face: the item of each face part, by category ("ojos" -> "ojos_4").</summary>
public sealed record FacePreset(string Name, IReadOnlyDictionary<string, string> Items)
{
    /// <summary>
    /// The name the expression button shows: a built-in face's name in the interface's language, a kept face's
    /// number in the language's words. <see cref="Name"/> stays English, for the button's object name.
    /// </summary>
    public string ShownName => Name.StartsWith(OwnNamePrefix, StringComparison.Ordinal) && int.TryParse(Name[OwnNamePrefix.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
        ? Texts.Format("faces.own", Texts.Number(n))
        : Texts.GetOr("faces." + Name, Name);

    /// <summary>A kept face is named "My face N".</summary>
    public const string OwnNamePrefix = "My face ";

    /// <summary>The parts a face sets, in order.</summary>
    public static readonly string[] Parts = ["ojos", "cejas", "boca", "cachetes"];

    /// <summary>"ojos_4;cejas_0;boca_2;cachetes_0", the form a kept face is stored in.</summary>
    public string Stored => string.Join(';', Parts.Select(p => Items.TryGetValue(p, out var item) ? item : ControlJuego.BlankName));

    /// <summary>A kept face read back; null when the text is not one (each part's item must belong to its part).</summary>
    public static FacePreset? FromStored(string name, string? stored)
    {
        var items = (stored ?? "").Split(';');
        if (items.Length != Parts.Length) return null;
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < Parts.Length; i++)
        {
            bool belongs = items[i] == ControlJuego.BlankName || items[i].StartsWith(Parts[i] + "_", StringComparison.Ordinal)
                           || items[i].StartsWith(Parts[i] + "Compra_", StringComparison.Ordinal);
            if (!belongs) return null;
            map[Parts[i]] = items[i];
        }
        return new FacePreset(name, map);
    }

    private static FacePreset Free(string name, int eyes, int brows, int mouth, int cheeks) => new(name, new Dictionary<string, string>
    {
        ["ojos"] = $"ojos_{eyes}",
        ["cejas"] = $"cejas_{brows}",
        ["boca"] = $"boca_{mouth}",
        ["cachetes"] = $"cachetes_{cheeks}",
    });

    /// <summary>The built-in expressions, drawn from the free items every player has.</summary>
    public static readonly IReadOnlyList<FacePreset> BuiltIn =
    [
        Free("Happy", eyes: 4, brows: 0, mouth: 2, cheeks: 0),
        Free("Sad", eyes: 11, brows: 4, mouth: 8, cheeks: 8),
        Free("Angry", eyes: 3, brows: 16, mouth: 17, cheeks: 13),
        Free("Surprised", eyes: 7, brows: 12, mouth: 15, cheeks: 10),
        Free("Sleepy", eyes: 8, brows: 14, mouth: 4, cheeks: 10),
        Free("Smug", eyes: 11, brows: 6, mouth: 16, cheeks: 0),
        Free("Shy", eyes: 1, brows: 13, mouth: 9, cheeks: 3),
        Free("Crying", eyes: 12, brows: 4, mouth: 17, cheeks: 1),
    ];
}
