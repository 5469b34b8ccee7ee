/*
 * Renders one animation, gives the same frames to each encoder under test and prints how they
 * compare. Run prepares the pixels once, in the layout each encoder takes, so that conversion
 * stays out of the timings. Measure then encodes repeatedly for the time and passes one of the
 * files to Psnr, which decodes it with Skia and compares it with the rendered frames. The results
 * go into one list whose order matters, because Print's second baseline is found by position.
 * AnimatedScene depends only on the size and time it is given, apart from the installed font.
 */
using System.Diagnostics;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;
using SkiaSharp;
using Tavorine.Export;
using GifEncoder = Tavorine.Export.GifEncoder;
using ImageSharpGifEncoder = SixLabors.ImageSharp.Formats.Gif.GifEncoder;

namespace Tavorine.Bench;

/// <summary>
/// Encodes a recorder-sized animation (45 frames of 320 x 284, three seconds at 15 frames per second) with our
/// GIF encoder at several sampling factors and with ImageSharp's GIF encoder, and compares time per file, file
/// size and PSNR of the decoded file against the source frames.
/// </summary>
public static class GifBench
{
    private const int Width = 320;
    private const int Height = 284;
    private const int FrameCount = 45;
    private const int FramesPerSecond = 15;
    private const int FrameDelayMs = 67; // what the recorder sets for 15 frames per second
    /// <summary>
    /// Odd, so the sorted times have a true middle: index 5 / 2 = 2.
    /// </summary>
    private const int TimedRuns = 5;
    /// <summary>
    /// These results are added first, so this array's length is also the index of the first
    /// ImageSharp result in Run.
    /// </summary>
    private static readonly int[] SamplingFactors = [1, 10, 15, 30];

    /// <summary>
    /// The time is a median over the timed runs, while size and PSNR come from the single warm-up
    /// file.
    /// </summary>
    private sealed record Result(string Encoder, double MillisecondsPerFile, int Bytes, double Psnr);

    public static void Run()
    {
        // Frame i shows the scene at i / 15 seconds, so the last one, i = 44, is at about 2.93
        // seconds.
        byte[][] scene = Enumerable.Range(0, FrameCount).Select(i => AnimatedScene.Render(Width, Height, i / (float)FramesPerSecond)).ToArray();
        GifFrame[] frames = scene.Select(ToGifFrame).ToArray();
        // A clone is changed because Configuration.Default is shared by the whole process. An
        // image keeps the configuration it was loaded with, so the one-thread case needs an image
        // of its own.
        var singleThread = Configuration.Default.Clone();
        singleThread.MaxDegreeOfParallelism = 1;
        using Image<Rgba32> animation = ToImageSharp(scene, Configuration.Default);
        using Image<Rgba32> animationOneThread = ToImageSharp(scene, singleThread);

        var results = new List<Result>();
        foreach (int factor in SamplingFactors)
            results.Add(Measure($"Tavorine NeuQuant, factor {factor}", scene, () => EncodeOurs(frames, factor)));

        // Octree dithers unless told otherwise; a null Dither turns that off.
        var octree = new OctreeQuantizer();
        var octreePlain = new OctreeQuantizer(new QuantizerOptions { Dither = null });
        var wuPlain = new WuQuantizer(new QuantizerOptions { Dither = null });
        results.Add(Measure("ImageSharp Octree + dither (default)", scene, () => EncodeImageSharp(animation, octree)));
        results.Add(Measure("ImageSharp Octree + dither, 1 thread", scene, () => EncodeImageSharp(animationOneThread, octree)));
        results.Add(Measure("ImageSharp Octree, no dither", scene, () => EncodeImageSharp(animation, octreePlain)));
        results.Add(Measure("ImageSharp Wu, no dither", scene, () => EncodeImageSharp(animation, wuPlain)));

        // Our quantiser does not dither, so the fair yardstick is the octree without dithering; the default
        // (dithering) octree is shown as well, as it is what ImageSharp does out of the box.
        Print(results, baseline: results.Single(r => r.Encoder == "ImageSharp Octree, no dither"));
        Console.WriteLine();
        // Index 4 is the first entry after the four sampling factors, the dithering octree; a
        // result inserted before it would change the baseline.
        Print(results, baseline: results[SamplingFactors.Length]);
    }

    /// <summary>
    /// Builds a new encoder for every file, so no state carries over between runs and its
    /// construction is part of the time. The delay is set before any frame is added, and Finish
    /// comes before the bytes are read from the stream.
    /// </summary>
    private static byte[] EncodeOurs(GifFrame[] frames, int samplingFactor)
    {
        var encoder = new GifEncoder(0, samplingFactor);
        encoder.SetDelay(FrameDelayMs);
        using var stream = new MemoryStream();
        encoder.Start(stream);
        foreach (var frame in frames) encoder.AddFrame(frame);
        encoder.Finish();
        return stream.ToArray();
    }

    /// <summary>ImageSharp's GIF encoder with local colour tables (a palette per frame, as ours).</summary>
    private static byte[] EncodeImageSharp(Image<Rgba32> animation, IQuantizer quantizer)
    {
        using var stream = new MemoryStream();
        // The image's own configuration governs the encoding, which is how the one-thread image
        // limits the work.
        animation.Save(stream, new ImageSharpGifEncoder { Quantizer = quantizer, ColorTableMode = GifColorTableMode.Local });
        return stream.ToArray();
    }

    /// <summary>
    /// Calls encode six times: once untimed, to load and compile the code and to get the file, then
    /// five times on the clock. The median keeps one disturbed run from shifting the figure.
    /// </summary>
    private static Result Measure(string name, byte[][] scene, Func<byte[]> encode)
    {
        byte[] file = encode(); // warm-up, and the file that is measured
        var times = new double[TimedRuns];
        for (int run = 0; run < TimedRuns; run++)
        {
            var watch = Stopwatch.StartNew();
            encode();
            times[run] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return new Result(name, times[TimedRuns / 2], file.Length, Psnr(file, scene));
    }

    /// <summary>PSNR in dB of the decoded file's RGB against the source frames, over all frames.</summary>
    private static double Psnr(byte[] file, byte[][] scene)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Frames are compared by index, so a file with merged or dropped frames would be matched
        // against the wrong sources; it stops the benchmark instead.
        if (codec.FrameCount != scene.Length) throw new InvalidOperationException($"{codec.FrameCount} frames decoded");
        // The same size, channel order and straight alpha as AnimatedScene.Render uses, so byte i
        // means the same thing in both buffers.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // One bitmap serves all frames and must not be cleared between them, since each decode
        // builds on the frame before it.
        using var bitmap = new SKBitmap(info);
        double squaredError = 0;
        for (int f = 0; f < scene.Length; f++)
        {
            // Decode onto the previous frame, as a viewer does, in case an encoder writes partial frames.
            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(f, f - 1));
            // Frame 0 passes -1 as its prior frame, which is Skia's value for none. A partly
            // decoded frame is also refused, as it would distort the PSNR.
            if (result != SKCodecResult.Success) throw new InvalidOperationException($"frame {f}: {result}");
            ReadOnlySpan<byte> decoded = bitmap.GetPixelSpan();
            byte[] source = scene[f];
            for (int i = 0; i < source.Length; i++)
            {
                // Every fourth byte is alpha and is left out, which is why the mean below divides
                // by three channels.
                if ((i & 3) == 3) continue;
                int difference = decoded[i] - source[i];
                squaredError += difference * difference;
            }
        }
        // 45 x 320 x 284 x 3 = 12,268,800 samples.
        double meanSquaredError = squaredError / (scene.Length * Width * Height * 3.0);
        // A mean squared error of 65.025 gives 10 * log10(1000) = 30 dB. Files that decode without
        // any error give infinity.
        return 10 * Math.Log10(255.0 * 255.0 / meanSquaredError);
    }

    /// <summary>
    /// Speed-up divides the baseline's time by the row's, so above 1 is faster; size divides the
    /// row's bytes by the baseline's, so below 1 is smaller. Against a 100 ms baseline, 50 ms
    /// prints 2.00x. A positive ΔPSNR means closer to the source than the baseline.
    /// </summary>
    private static void Print(List<Result> results, Result baseline)
    {
        Console.WriteLine($"GIF encoding: {FrameCount} frames of {Width} x {Height}, median of {TimedRuns} runs; ratios against \"{baseline.Encoder}\".");
        Console.WriteLine();
        Console.WriteLine($"| {"encoder",-38} | {"ms / file",9} | {"speed-up",8} | {"bytes",9} | {"size",6} | {"PSNR dB",7} | {"ΔPSNR",6} |");
        // Each run of dashes is its column's width plus the two spaces around it, so 38 becomes
        // 40; change both together.
        Console.WriteLine($"|{new string('-', 40)}|{new string('-', 11)}|{new string('-', 10)}|{new string('-', 11)}|{new string('-', 8)}|{new string('-', 9)}|{new string('-', 8)}|");
        foreach (var r in results)
            Console.WriteLine($"| {r.Encoder,-38} | {r.MillisecondsPerFile,9:F1} | {baseline.MillisecondsPerFile / r.MillisecondsPerFile,7:F2}x | " +
                              $"{r.Bytes,9:N0} | {(double)r.Bytes / baseline.Bytes,6:F2} | {r.Psnr,7:F2} | {r.Psnr - baseline.Psnr,6:+0.00;-0.00} |");
    }

    /// <summary>Frame pixels as the recorder hands them over: packed RGBA, bottom row first.</summary>
    private static GifFrame ToGifFrame(byte[] rgba)
    {
        var data = new uint[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            // Rows are flipped: source row 0 goes to row 283, which starts at index 283 * 320 =
            // 90,560.
            int source = y * Width * 4, target = (Height - 1 - y) * Width;
            for (int x = 0; x < Width; x++, source += 4)
                data[target + x] = rgba[source] | (uint)rgba[source + 1] << 8 | (uint)rgba[source + 2] << 16 | (uint)rgba[source + 3] << 24;
        }
        return new GifFrame(Width, Height, data);
    }

    /// <summary>
    /// Builds the multi-frame image that the caller must dispose.
    /// </summary>
    private static Image<Rgba32> ToImageSharp(byte[][] scene, Configuration configuration)
    {
        // GIF stores delays in hundredths of a second, so 67 ms becomes 6.7 and rounds to 7.
        int delayHundredths = (int)Math.Round(FrameDelayMs / 10.0, MidpointRounding.ToEven);
        var image = Image.LoadPixelData<Rgba32>(configuration, scene[0], Width, Height);
        // In a GIF, a repeat count of 0 means looping without end.
        image.Metadata.GetGifMetadata().RepeatCount = 0;
        image.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delayHundredths;
        // The first frame is skipped because the image was created from it.
        foreach (byte[] pixels in scene.Skip(1))
        {
            // AddFrame copies the pixels, so the temporary image can be disposed; the delay has to
            // be set on the frame it returns.
            using var frame = Image.LoadPixelData<Rgba32>(configuration, pixels, Width, Height);
            image.Frames.AddFrame(frame.Frames.RootFrame).Metadata.GetGifMetadata().FrameDelay = delayHundredths;
        }
        return image;
    }

    /// <summary>
    /// A small animated scene in the app's style: an evening sky, drifting clouds, rolling hills, twinkling
    /// stars, a bouncing chibi character and a title, all drawn with Skia and anti-aliased.
    /// </summary>
    private static class AnimatedScene
    {
        /// <summary>
        /// Glyph shapes depend on the fonts installed, so file sizes and PSNR may differ slightly
        /// between machines.
        /// </summary>
        private static readonly SKTypeface Typeface =
            SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;

        /// <summary>The scene at <paramref name="time"/> seconds, as straight RGBA bytes, top row first.</summary>
        public static byte[] Render(int width, int height, float time)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                // Starting from opaque black keeps the picture opaque under the translucent
                // layers, so Psnr loses nothing by ignoring alpha.
                canvas.Clear(SKColors.Black);
                // Painted from back to front: the hills cover clouds and stars that reach them,
                // and the character and title stay on top.
                DrawSky(canvas, width, height, time);
                DrawClouds(canvas, width, time);
                DrawStars(canvas, width, height, time);
                DrawHills(canvas, width, height, time);
                DrawCharacter(canvas, width * 0.5f + 60 * MathF.Sin(time * 1.3f), height * 0.78f, time);
                DrawTitle(canvas, width, time);
            }
            // The copy is needed because the bitmap, and the memory behind the span, is released
            // on return.
            return bitmap.GetPixelSpan().ToArray();
        }

        private static void DrawSky(SKCanvas canvas, int width, int height, float time)
        {
            // Runs between 0 and 1, so the green value below stays between 150 and 190 and fits a
            // byte.
            float glow = 0.5f + 0.5f * MathF.Sin(time * 0.8f);
            using var sky = new SKPaint();
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height * 0.75f),
                [new SKColor(38, 52, 140), new SKColor(150, 90, 190), new SKColor(255, (byte)(150 + 40 * glow), 120)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sky);

            var sun = new SKPoint(width * 0.78f, height * (0.55f - 0.05f * glow));
            using var halo = new SKPaint { IsAntialias = true };
            // The last stop is fully transparent at the circle's radius, so the halo has no
            // visible rim.
            halo.Shader = SKShader.CreateRadialGradient(sun, 70,
                [new SKColor(255, 240, 170, 255), new SKColor(255, 200, 120, 120), new SKColor(255, 160, 120, 0)],
                [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(sun, 70, halo);
        }

        private static void DrawClouds(SKCanvas canvas, int width, float time)
        {
            using var cloud = new SKPaint { IsAntialias = true, Color = new SKColor(255, 245, 250, 200) };
            for (int i = 0; i < 4; i++)
            {
                // The centre wraps from 380 back to -60 at width 320. The shapes reach at most 34
                // pixels left and 40 right of it, so the jump happens out of sight. Speeds are 14,
                // 20, 26 and 32 pixels per second.
                float x = (i * 110 + time * (14 + 6 * i)) % (width + 120) - 60;
                float y = 30 + 22 * i;
                canvas.DrawOval(x, y, 34, 12, cloud);
                canvas.DrawOval(x + 18, y - 8, 22, 12, cloud);
                canvas.DrawOval(x - 16, y - 4, 18, 9, cloud);
            }
        }

        private static void DrawStars(SKCanvas canvas, int width, int height, float time)
        {
            using var star = new SKPaint { IsAntialias = true };
            for (int i = 0; i < 9; i++)
            {
                // Each star's phase is shifted by 1.7 radians so they do not blink together; the
                // alpha ranges from 90 to 250.
                float twinkle = 0.5f + 0.5f * MathF.Sin(time * 5 + i * 1.7f);
                star.Color = new SKColor(255, 250, (byte)(160 + 80 * twinkle), (byte)(90 + 160 * twinkle));
                // Multiplying and taking the remainder scatters the stars at fixed places: at 320
                // x 284, star 2 sits at x = 74 + 12 = 86 and y = 12 + 106 % 94 = 24.
                float x = (i * 37 % width) + 12, y = 12 + (i * 53 % (height / 3));
                using var path = StarPath(x, y, 3 + 3 * twinkle, 1.4f, time + i);
                canvas.DrawPath(path, star);
            }
        }

        /// <summary>
        /// Ten points, 36 degrees apart, alternate between the two radii and form five spikes. The
        /// caller owns the returned path.
        /// </summary>
        private static SKPath StarPath(float cx, float cy, float outer, float inner, float turn)
        {
            var path = new SKPath();
            for (int k = 0; k < 10; k++)
            {
                float angle = turn + k * MathF.PI / 5;
                float radius = k % 2 == 0 ? outer : inner;
                var point = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
                if (k == 0) path.MoveTo(point); else path.LineTo(point);
            }
            path.Close();
            return path;
        }

        /// <summary>
        /// Both ridges are sine curves that slide left, the front one at 20 pixels per second
        /// against 8, which suggests depth. The far layer must come first in the array, since later
        /// ones paint over it.
        /// </summary>
        private static void DrawHills(SKCanvas canvas, int width, int height, float time)
        {
            (float Base, float Amplitude, float Speed, SKColor Top, SKColor Bottom)[] layers =
            [
                (0.66f, 16, 8, new SKColor(90, 150, 120), new SKColor(40, 90, 80)),
                (0.80f, 12, 20, new SKColor(120, 200, 110), new SKColor(60, 140, 70)),
            ];
            foreach (var layer in layers)
            {
                using var path = new SKPath();
                path.MoveTo(0, height);
                // Steps of 8 meet a width of 320 exactly; the closing corners then fill everything
                // below the curve.
                for (int x = 0; x <= width; x += 8)
                    path.LineTo(x, height * layer.Base - layer.Amplitude * MathF.Sin((x + time * layer.Speed) * 0.025f));
                path.LineTo(width, height);
                path.Close();
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height * layer.Base - layer.Amplitude),
                    new SKPoint(0, height), [layer.Top, layer.Bottom], SKShaderTileMode.Clamp);
                canvas.DrawPath(path, paint);
            }
        }

        private static void DrawCharacter(SKCanvas canvas, float x, float ground, float time)
        {
            // The absolute sine gives one hop every two thirds of a second, with 0 on the ground
            // and 1 at the top.
            float hop = MathF.Abs(MathF.Sin(time * MathF.PI * 1.5f));
            // On the ground the body is 1.12 times as wide and 1 / 1.12 as tall, which keeps its
            // area; at the top it has its normal shape.
            float squash = 1 + 0.12f * (1 - hop) * (1 - hop);
            float y = ground - 46 * hop;
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(20, 40, 30, (byte)(120 - 60 * hop)) };
            canvas.DrawOval(x, ground + 2, 26 - 8 * hop, 6, shadow);

            canvas.Save();
            // From here the origin is the character's feet, so negative y values lie above the
            // ground and the whole body follows the hop and squash.
            canvas.Translate(x, y);
            canvas.Scale(squash, 1 / squash);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(60, 35, 50) };
            using var fill = new SKPaint { IsAntialias = true };

            // Dress and arms.
            float swing = 0.6f * MathF.Sin(time * 9);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -40), new SKPoint(0, 0),
                [new SKColor(250, 120, 170), new SKColor(190, 60, 130)], SKShaderTileMode.Clamp);
            using var dress = new SKPath();
            dress.MoveTo(-10, -42); dress.LineTo(10, -42); dress.LineTo(20, -4); dress.LineTo(-20, -4); dress.Close();
            canvas.DrawPath(dress, fill);
            canvas.DrawPath(dress, line);
            // While a shader is set, Skia ignores the paint's colour, so it has to be cleared
            // before a plain fill.
            fill.Shader = null;
            fill.Color = new SKColor(255, 224, 200);
            foreach (float side in new[] { -1f, 1f })
            {
                canvas.Save();
                canvas.Translate(side * 10, -38);
                // Multiplying by side mirrors the arms; the angle swings between -0.1 and 1.1
                // radians around the shoulder.
                canvas.RotateRadians(side * (0.5f + swing));
                canvas.DrawRoundRect(-3, 0, 6, 20, 3, 3, fill);
                canvas.DrawRoundRect(-3, 0, 6, 20, 3, 3, line);
                canvas.Restore();
                canvas.DrawRoundRect(side * 7 - 3, -6, 6, 8, 2, 2, fill);
            }

            // Head, hair, face.
            float tilt = 0.12f * MathF.Sin(time * 4);
            // This nested transform adds the head's tilt to the body's movement, with the origin
            // now at the head's centre, and needs its own Restore.
            canvas.Save();
            canvas.Translate(0, -62);
            canvas.RotateRadians(tilt);
            fill.Color = new SKColor(110, 70, 170);
            canvas.DrawOval(0, 4, 30, 28, fill); // back hair
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(-6, -6), 34,
                [new SKColor(255, 236, 220), new SKColor(245, 200, 180)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 24, fill);
            canvas.DrawCircle(0, 0, 24, line);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -26), new SKPoint(0, -4),
                [new SKColor(150, 100, 220), new SKColor(100, 60, 170)], SKShaderTileMode.Clamp);
            using var fringe = new SKPath();
            fringe.MoveTo(-25, -2);
            fringe.CubicTo(-26, -30, 26, -30, 25, -2);
            fringe.LineTo(16, -10); fringe.LineTo(8, -2); fringe.LineTo(0, -12); fringe.LineTo(-9, -3); fringe.LineTo(-17, -11);
            fringe.Close();
            canvas.DrawPath(fringe, fill);
            fill.Shader = null;
            // True during the first tenth of a second and again from 2.3 to 2.4 seconds, which is
            // frames 0, 1 and 35 of this animation.
            bool blink = (int)(time * 10) % 23 == 0;
            foreach (float side in new[] { -1f, 1f })
            {
                float ex = side * 9;
                if (blink) { canvas.DrawLine(ex - 5, 4, ex + 5, 4, line); continue; }
                fill.Color = new SKColor(70, 40, 120);
                canvas.DrawOval(ex, 4, 5, 7, fill);
                fill.Color = new SKColor(140, 200, 255);
                canvas.DrawOval(ex, 7, 3.5f, 3, fill);
                fill.Color = SKColors.White;
                canvas.DrawCircle(ex - 2, 1, 2, fill);
                fill.Color = new SKColor(255, 120, 140, 110);
                canvas.DrawOval(side * 15, 12, 4, 2.5f, fill);
            }
            using var mouth = new SKPath();
            mouth.MoveTo(-4, 14);
            // The curve's control point drops from 18 to 20 as the character rises, so the smile
            // deepens with the hop.
            mouth.QuadTo(0, 18 + 2 * hop, 4, 14);
            canvas.DrawPath(mouth, line);
            canvas.Restore();
            canvas.Restore();
        }

        private static void DrawTitle(SKCanvas canvas, int width, float time)
        {
            using var font = new SKFont(Typeface, 26);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(90, 30, 90) };
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 230), new SKPoint(0, 262),
                [new SKColor(255, 250, 200), new SKColor(255, 170, 210)], SKShaderTileMode.Clamp);
            float y = 258 + 3 * MathF.Sin(time * 3);
            // The outline goes first, so the fill covers the inner half of its 4-pixel stroke and
            // the letters keep their shape.
            canvas.DrawText("Tavorine", width / 2f, y, SKTextAlign.Center, font, outline);
            canvas.DrawText("Tavorine", width / 2f, y, SKTextAlign.Center, font, fill);
            using var small = new SKFont(Typeface, 11);
            using var caption = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220) };
            // The frame number is recovered from the time. Rounding before the cast matters,
            // because i / 15 is inexact and truncation could give the number below; 35 / 15
            // seconds prints "frame 36 / 45".
            canvas.DrawText($"frame {(int)MathF.Round(time * FramesPerSecond) + 1} / {FrameCount}", 8, 276, SKTextAlign.Left, small, caption);
        }
    }
}
