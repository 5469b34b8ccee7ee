using System.Diagnostics;
using System.Runtime.InteropServices;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;
using SkiaSharp;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Raylib;
using Tavorine.Export;
using Tavorine.Screens;
using Tavorine.Shell;
using GifEncoder = Tavorine.Export.GifEncoder;
using ImageSharpGifEncoder = SixLabors.ImageSharp.Formats.Gif.GifEncoder;

namespace Tavorine.Bench;

/// <summary>
/// Encodes 45 real frames of the recorder (three seconds of the editor at 15 frames per second, a random
/// character breathing and blinking, read back from the window as the GIF button does) with our GIF encoder and
/// with ImageSharp's, in the same run: time per file, file size and the PSNR of the decoded file against the
/// frames. ImageSharp runs with and without dither, with a palette per frame and with its default single global
/// palette. The frames are recorded once into a file (`gif-frames PATH`, in a window) and read from there.
/// </summary>
public static class GifBench
{
    private const int FrameDelayMs = 67; // what the recorder sets for 15 frames per second
    private const int TimedRuns = 7;
    private static readonly int[] SamplingFactors = [15, 60];
    private static readonly string DefaultFramesFile = Path.Combine(Path.GetTempPath(), "tavorine-gif-frames.bin");

    private sealed record Result(string Encoder, double MillisecondsPerFile, double CpuMillisecondsPerFile, int Bytes, double Psnr);

    public static void Run(string? framesFile)
    {
        framesFile ??= DefaultFramesFile;
        if (!File.Exists(framesFile)) RecordInWindow(framesFile);
        GifFrame[] frames = ReadFrames(framesFile);
        int width = frames[0].Width, height = frames[0].Height;
        byte[][] scene = frames.Select(TopFirstRgba).ToArray();
        using Image<Rgba32> animation = ToImageSharp(scene, width, height);

        var results = new List<Result>();
        foreach (int factor in SamplingFactors)
            results.Add(Measure($"Tavorine, sampling factor {factor}, {GifEncoder.Threads} threads", scene, width, height, () => EncodeOurs(frames, factor)));
        var plain = new QuantizerOptions { Dither = null };
        foreach (var mode in new[] { GifColorTableMode.Local, GifColorTableMode.Global })
        {
            string table = mode == GifColorTableMode.Local ? "palette per frame" : "one global palette (default)";
            results.Add(Measure($"ImageSharp Octree, no dither, {table}", scene, width, height, () => EncodeImageSharp(animation, new OctreeQuantizer(plain), mode)));
            results.Add(Measure($"ImageSharp Octree + dither, {table}", scene, width, height, () => EncodeImageSharp(animation, new OctreeQuantizer(), mode)));
        }

        Console.WriteLine($"Machine load: {SceneBench.LoadAverage()} ({Environment.ProcessorCount} cores). {frames.Length} recorded frames of {width} x {height}, median of {TimedRuns} runs.");
        Console.WriteLine();
        Print(results, baseline: results.Single(r => r.Encoder == "ImageSharp Octree, no dither, palette per frame"));
    }

    /// <summary>Records the frames in a window process of their own (under a virtual display when there is none).</summary>
    private static void RecordInWindow(string framesFile)
    {
        var start = AppBench.Start(["dotnet", typeof(GifBench).Assembly.Location, "gif-frames", framesFile]);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        process.WaitForExit();
        if (!File.Exists(framesFile)) throw new InvalidOperationException("the recorder's frames were not written to " + framesFile);
    }

    /// <summary>
    /// Opens the editor in a window at the default settings, rolls a random character, presses the GIF button and
    /// writes the frames the recorder reads back into <paramref name="framesFile"/>.
    /// </summary>
    public static void RecordFrames(string framesFile)
    {
        Log.EchoToStandardError = false;
        string dir = AppBench.NewDataDir();
        using var app = TavorineApp.Start(AppPaths.Isolated(dir), new AppSettings(), audio: null, EditorScreen.ScreenName, keepDrawnPictures: true);
        bool rolled = false, pressed = false, written = false;
        new DesktopHost().Run(app.Runtime, new HostOptions
        {
            UseAudioDevice = false,
            QuitAfterSeconds = 20,
            OnFrame = (rt, elapsed) =>
            {
                if (written) rt.Quit();
                if (elapsed < 2) return;
                SceneObject.Find("tutorial")?.SetActive(false);
                if (!rolled && ControlJuego.Instance is { } control)
                {
                    control.RandomSource = new Random(7);
                    control.generadorRandom();
                    rolled = true;
                }
                if (pressed || elapsed < 3 || Record.Instance is not { } record) return;
                record.GetComponent<Recorder>()!.OnFramesRead = frames =>
                {
                    WriteFrames(framesFile, frames);
                    written = true;
                };
                record.empezaraCapturar();
                pressed = true;
            },
        });
        AppBench.Delete(dir);
    }

    private static void WriteFrames(string path, IReadOnlyList<GifFrame> frames)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(frames.Count);
        writer.Write(frames[0].Width);
        writer.Write(frames[0].Height);
        foreach (var frame in frames) writer.Write(MemoryMarshal.AsBytes(frame.Data.AsSpan()));
    }

    private static GifFrame[] ReadFrames(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        int count = reader.ReadInt32(), width = reader.ReadInt32(), height = reader.ReadInt32();
        return Enumerable.Range(0, count).Select(_ =>
        {
            var data = new uint[width * height];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(data.AsSpan()));
            return new GifFrame(width, height, data);
        }).ToArray();
    }

    private static byte[] EncodeOurs(GifFrame[] frames, int samplingFactor)
    {
        var encoder = new GifEncoder(0, samplingFactor);
        encoder.SetDelay(FrameDelayMs);
        using var stream = new MemoryStream();
        encoder.Start(stream);
        encoder.AddFrames(frames);
        encoder.Finish();
        return stream.ToArray();
    }

    private static byte[] EncodeImageSharp(Image<Rgba32> animation, IQuantizer quantizer, GifColorTableMode mode)
    {
        using var stream = new MemoryStream();
        animation.Save(stream, new ImageSharpGifEncoder { Quantizer = quantizer, ColorTableMode = mode });
        return stream.ToArray();
    }

    private static Result Measure(string name, byte[][] scene, int width, int height, Func<byte[]> encode)
    {
        byte[] file = encode(); // warm-up, and the file that is measured
        var times = new double[TimedRuns];
        var cpu = new double[TimedRuns];
        using var self = Process.GetCurrentProcess();
        for (int run = 0; run < TimedRuns; run++)
        {
            self.Refresh();
            var cpuBefore = self.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            encode();
            times[run] = watch.Elapsed.TotalMilliseconds;
            self.Refresh();
            cpu[run] = (self.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        }
        Array.Sort(times);
        Array.Sort(cpu);
        return new Result(name, times[TimedRuns / 2], cpu[TimedRuns / 2], file.Length, Psnr(file, scene, width, height));
    }

    /// <summary>PSNR in dB of the decoded file's RGB against the source frames, over all frames.</summary>
    private static double Psnr(byte[] file, byte[][] scene, int width, int height)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec.FrameCount != scene.Length) throw new InvalidOperationException($"{codec.FrameCount} frames decoded");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        double squaredError = 0;
        for (int f = 0; f < scene.Length; f++)
        {
            // Decode onto the previous frame, as a viewer does, in case an encoder writes partial frames.
            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(f, f - 1));
            if (result != SKCodecResult.Success) throw new InvalidOperationException($"frame {f}: {result}");
            ReadOnlySpan<byte> decoded = bitmap.GetPixelSpan();
            byte[] source = scene[f];
            for (int i = 0; i < source.Length; i++)
            {
                if ((i & 3) == 3) continue;
                int difference = decoded[i] - source[i];
                squaredError += difference * difference;
            }
        }
        double meanSquaredError = squaredError / (scene.Length * width * height * 3.0);
        return 10 * Math.Log10(255.0 * 255.0 / meanSquaredError);
    }

    private static void Print(List<Result> results, Result baseline)
    {
        Console.WriteLine($"Ratios against \"{baseline.Encoder}\".");
        Console.WriteLine();
        Console.WriteLine($"| {"encoder",-52} | {"ms / file",9} | {"speed-up",8} | {"CPU ms",7} | {"bytes",9} | {"size",6} | {"PSNR dB",7} | {"ΔPSNR",6} |");
        Console.WriteLine($"|{new string('-', 54)}|{new string('-', 11)}|{new string('-', 10)}|{new string('-', 9)}|{new string('-', 11)}|{new string('-', 8)}|{new string('-', 9)}|{new string('-', 8)}|");
        foreach (var r in results)
            Console.WriteLine($"| {r.Encoder,-52} | {r.MillisecondsPerFile,9:F1} | {baseline.MillisecondsPerFile / r.MillisecondsPerFile,7:F2}x | {r.CpuMillisecondsPerFile,7:F0} | " +
                              $"{r.Bytes,9:N0} | {(double)r.Bytes / baseline.Bytes,6:F2} | {r.Psnr,7:F2} | {r.Psnr - baseline.Psnr,6:+0.00;-0.00} |");
    }

    /// <summary>A recorded frame as straight RGBA bytes, top row first (its rows run bottom to top).</summary>
    private static byte[] TopFirstRgba(GifFrame frame)
    {
        var rgba = new byte[frame.Width * frame.Height * 4];
        var rows = MemoryMarshal.AsBytes(frame.Data.AsSpan());
        int rowBytes = frame.Width * 4;
        for (int y = 0; y < frame.Height; y++)
            rows.Slice((frame.Height - 1 - y) * rowBytes, rowBytes).CopyTo(rgba.AsSpan(y * rowBytes));
        // The frames read back carry the canvas's alpha; a GIF shows them opaque.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return rgba;
    }

    private static Image<Rgba32> ToImageSharp(byte[][] scene, int width, int height)
    {
        int delayHundredths = (int)Math.Round(FrameDelayMs / 10.0, MidpointRounding.ToEven);
        var image = Image.LoadPixelData<Rgba32>(scene[0], width, height);
        image.Metadata.GetGifMetadata().RepeatCount = 0;
        image.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delayHundredths;
        foreach (byte[] pixels in scene.Skip(1))
        {
            using var frame = Image.LoadPixelData<Rgba32>(pixels, width, height);
            image.Frames.AddFrame(frame.Frames.RootFrame).Metadata.GetGifMetadata().FrameDelay = delayHundredths;
        }
        return image;
    }
}
