/*
 * Runs the one benchmark named by the first command-line word and passes the remaining words to
 * those that take options.
 */
namespace Tavorine.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // With no arguments the value is null and matches no case, so nothing runs and the exit
        // code is 0, as for an unknown word.
        switch (args.FirstOrDefault())
        {
            case "gif": GifBench.Run(args.Length > 1 ? args[1] : null); break;
            case "gif-frames": GifBench.RecordFrames(args[1]); break;
            case "records": RecordsBench.Run(); break;
            case "catalogue-read": RecordsBench.ReadCatalogue(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000); break;
            case "editor": EditorBench.Run(window: args.Contains("--window")); break;
            case "app": AppBench.Run(args); break;
            case "launch": LaunchBench.Run(args); break;
            case "art": ArtBench.Run(); break;
            case "dye": DyeBench.Run(args); break;
            case "export": ExportBench.Run(); break;
            case "economy": EconomyBench.Run(); break;
            case "slots": SlotsBench.Run(); break;
            case "recording": RecordingBench.Run(); break;
            case "lively": LivelyBench.Run(); break;
            case "history": HistoryBench.Run(); break;
            case "scene": SceneBench.Run(window: args.Contains("--window"), cached: args.Contains("--cached")); break;
            case "scene-make": SceneBench.MakeScene(args[1], int.Parse(args[2], CultureInfo.InvariantCulture)); break;
            // SceneBench starts this command as a child process and reads the figures from its
            // output. The folder and the cached word are positional; still and a name ending in
            // .png may stand anywhere.
            case "scene-window": SceneBench.Window(args[1], cached: args[2] == "cached", still: args.Contains("still"), shot: args.FirstOrDefault(a => a.EndsWith(".png", StringComparison.Ordinal))); break;
        }
        return 0;
    }
}
