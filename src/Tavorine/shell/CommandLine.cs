/*
 * Turns the argument array into one options object that is filled in a single pass and has private
 * setters, though its lists stay open to change. Parse walks the arguments by index and its two
 * local functions move that index past each value, so the order in which they run matters. Options
 * that carry timed entries go through ParseTimed, and a drag then goes through ParseDrag for its
 * distance. Bad input at any stage ends in a FormatException whose text names the option or entry,
 * so a caller gets either a complete object or none.
 */
using System.Globalization;

namespace Tavorine.Shell;

/// <summary>The program's command-line options.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    /// <summary>
    /// The name is stored as given; parsing does not check that such a screen exists.
    /// </summary>
    public string StartScreen { get; private set; } = Screens.StartScreen.ScreenName;
    public bool AutoPlay { get; private set; }

    /// <summary>Leaves the sound device alone (automated runs on machines without one).</summary>
    public bool Silent { get; private set; }

    /// <summary>Screenshots to take along the way: seconds after start and the PNG file.</summary>
    public List<(double Seconds, string Path)> Shots { get; } = new();

    /// <summary>Objects to tap by name, each at some seconds after start.</summary>
    public List<(double Seconds, string Name)> Taps { get; } = new();

    /// <summary>Objects to drag by name, each at some seconds after start, by a distance in canvas units.</summary>
    public List<(double Seconds, string Name, System.Numerics.Vector2 By)> Drags { get; } = new();

    /// <summary>Text to type into the focused field, each at some seconds after start.</summary>
    public List<(double Seconds, string Text)> Typing { get; } = new();

    /// <summary>The screenshot that ends the run, and when.</summary>
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// The default is also written out in the Usage text, so change both together.
    /// </summary>
    public double ScreenshotAfterSeconds { get; private set; } = 3;
    /// <summary>
    /// Null means the option was not given, which differs from 0, a value Seconds accepts.
    /// </summary>
    public double? QuitAfterSeconds { get; private set; }
    public string? ContactSheetDir { get; private set; }
    public string? CheckImagePath { get; private set; }
    public string? IconsDir { get; private set; }
    public string? CheckRedrawsDir { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>
    /// Written by hand and not read by Parse: a new option needs a line here and a case in the
    /// switch.
    /// </summary>
    public const string Usage = """
        Usage: Tavorine [options]
          --data-dir DIR           keep the store, the log and the app's pictures in DIR
          --start-screen NAME      open the screen NAME first (Start, Loading, Editor: built behind Loading)
          --auto-play              press Play on the start screen once the logo has gone
          --silent                 do not open the sound device
          --screenshot PATH        save a PNG of the window and close it ...
          --after SECONDS          ... this many seconds after start (default 3)
          --shots "T=PATH;..."     save several PNGs, each T seconds after start
          --tap "T=NAME;..."       tap the shown object NAME, each T seconds after start
          --drag "T=NAME>DX,DY;..." drag the shown object NAME by DX, DY canvas units at T seconds
          --type "T=TEXT;..."      type TEXT into the focused field at T seconds ({Enter}, {Escape},
                                   {Backspace} and {Tab} press those keys)
          --quit-after SECONDS     close the window after this many seconds
          --contact-sheet DIR      draw every built-in picture into PNG pages in DIR and exit
          --render-icons DIR       draw the app's icon files (hicolor PNGs, .ico, .icns) into DIR and exit
          --check-image PATH       exit 0 when the PNG at PATH shows a real picture, 1 when it is blank
          --check-redraws DIR      compare every partly redrawn frame with a whole redraw (log, PNGs in DIR)
          --version                print the version and exit
          --help                   show this text
        """;

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> with a message for the user on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so the loop's own i++ then goes to the next option. The next
            // argument is taken whatever it looks like: "--data-dir --silent" makes "--silent" the
            // folder. When nothing follows, i has not moved and args[i] still names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            // By the time the message is built, Value() has moved i, so the option is args[i - 1]
            // and the refused value args[i]. A NUL is written as \0 to keep it visible.
            string PathValue() => Value() is { } path && IsUsablePath(path) ? path
                : throw new FormatException($"{args[i - 1]} needs a path, not \"{args[i].Replace("\0", "\\0")}\"");
            // Names match whole and case-sensitively, so "--after=5" is an unknown option. A
            // repeated single-value option keeps its last value, while repeated lists add up.
            switch (args[i])
            {
                case "--data-dir": options.DataDir = PathValue(); break;
                case "--start-screen": options.StartScreen = Value(); break;
                case "--auto-play": options.AutoPlay = true; break;
                case "--silent": options.Silent = true; break;
                case "--screenshot": options.ScreenshotPath = PathValue(); break;
                case "--after": options.ScreenshotAfterSeconds = Seconds("--after", Value()); break;
                case "--shots": options.Shots.AddRange(ParseTimed("--shots", "PATH", Value())); break;
                case "--tap": options.Taps.AddRange(ParseTimed("--tap", "NAME", Value())); break;
                // AddRange runs the lazy Select at once, so a bad distance throws here and not in
                // later code.
                case "--drag": options.Drags.AddRange(ParseTimed("--drag", "NAME>DX,DY", Value()).Select(ParseDrag)); break;
                case "--type": options.Typing.AddRange(ParseTimed("--type", "TEXT", Value(), keepSpaces: true)); break;
                case "--quit-after": options.QuitAfterSeconds = Seconds("--quit-after", Value()); break;
                case "--contact-sheet": options.ContactSheetDir = PathValue(); break;
                case "--check-image": options.CheckImagePath = PathValue(); break;
                case "--render-icons": options.IconsDir = PathValue(); break;
                case "--check-redraws": options.CheckRedrawsDir = PathValue(); break;
                // Parsing goes on after this, so a bad argument further along still throws.
                case "--help" or "-h": options.ShowHelp = true; break;
                case "--version": options.ShowVersion = true; break;
                default: throw new FormatException($"unknown option \"{args[i]}\"");
            }
        }
        // Puts the shots of several --shots options in time order; the other timed lists keep the
        // order given.
        options.Shots.Sort((a, b) => a.Seconds.CompareTo(b.Seconds));
        return options;
    }

    /// <summary>Reads "T=VALUE;T=VALUE" entries; the value is everything after the first "=".</summary>
    private static List<(double, string)> ParseTimed(string option, string what, string value, bool keepSpaces = false)
    {
        var entries = new List<(double, string)>();
        // Every ";" separates entries, so no value can contain one. Only leading spaces go here,
        // because trailing ones may belong to typed text; blank entries, as after a final ";", are
        // skipped.
        foreach (var entry in value.Split(';').Select(e => e.TrimStart()).Where(e => e.Length > 0))
        {
            int eq = entry.IndexOf('=');
            // For "2= hi " this gives " hi " with keepSpaces and "hi" without.
            string item = eq < 0 ? "" : keepSpaces ? entry[(eq + 1)..] : entry[(eq + 1)..].Trim();
            // Refuses a missing "=", a missing time ("=a.png") and a missing value ("2=").
            if (eq <= 0 || item.Length == 0) throw new FormatException($"{option} entry \"{entry.Trim()}\" is not SECONDS={what}");
            entries.Add((Seconds(option, entry[..eq].Trim()), item));
        }
        return entries;
    }

    /// <summary>Reads "NAME>DX,DY": the name up to the last "&gt;", then the distance.</summary>
    private static (double, string, System.Numerics.Vector2) ParseDrag((double Seconds, string Value) entry)
    {
        // The last ">" counts, so a name may contain one: "A>B>10,-5" drags "A>B" by (10, -5).
        // With no ">" or no name before it, parts stays empty and the check below throws.
        int arrow = entry.Value.LastIndexOf('>');
        var parts = arrow > 0 ? entry.Value[(arrow + 1)..].Split(',') : [];
        // TryParse accepts "NaN" and turns "1e99" into infinity, hence the IsFinite tests.
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float dx) ||
            !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float dy) || !float.IsFinite(dx) || !float.IsFinite(dy))
            throw new FormatException($"--drag entry \"{entry.Value}\" is not NAME>DX,DY");
        return (entry.Seconds, entry.Value[..arrow], new System.Numerics.Vector2(dx, dy));
    }

    /// <summary>Not empty, not only spaces, no NUL: the system would refuse it or read it as another folder.</summary>
    private static bool IsUsablePath(string path) => !string.IsNullOrWhiteSpace(path) && !path.Contains('\0');

    /// <summary>
    /// The invariant culture reads "1.5" alike on every system and refuses "1,5". NaN fails s &gt;=
    /// 0, and IsFinite stops infinity.
    /// </summary>
    private static double Seconds(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s
            : throw new FormatException($"{option} needs a number of seconds, not \"{value}\"");
}
