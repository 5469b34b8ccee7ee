/*
 * Builds one character from drawn layers and times how long each export of it takes, printing the
 * median time and the size in bytes. Run prepares the sheet content and the animation frames
 * first, then hands each export to Row as a function returning its length. Breathing rescales the
 * shared character for a moment and puts it back, so the exports timed later see it at its normal
 * size.
 */
using System.Diagnostics;
using System.Numerics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Personaje = Tavorine.Records.Personaje;

namespace Tavorine.Bench;

/// <summary>
/// What the character exports cost, headless, for a dressed character of fourteen layers: the SVG, the
/// reference sheet (PNG and PDF), and the animated PNG against the GIF of the same 45 frames (the frames are
/// the character drawn with a breath that moves it a little from frame to frame, as a living character does).
/// </summary>
public static class ExportBench
{
    /// <summary>
    /// The text before the first underscore is the category, and the layers become children of the
    /// character in this order. A category may appear twice, as "ojos" does, giving two layers of
    /// the same name.
    /// </summary>
    private static readonly string[] Pictures =
    [
        "cabelloAtras_0_4", "base_0_0", "cuerpo_0_1", "vestido_0_12", "sueter_1_3", "sueter_0_3", "zapatos_1_5",
        "ojos_1_13", "ojos_0_13", "cachetes_0_2", "boca_1_3", "cabelloFrente_0_31", "gorro_1_7", "collar_1_2",
    ];

    /// <summary>
    /// An odd count gives the sorted times a true middle: index 5 / 2 = 2, the third of five.
    /// </summary>
    private const int Runs = 5;

    public static void Run()
    {
        Log.EchoToStandardError = false;
        var character = Character();
        var content = SheetContents.Of(character, new Personaje("Mika") { Resumen = "Keeps a telescope on the roof." }, SheetBackgrounds.All[0])!;
        // ToList draws the frames here, so the two animation rows time only the encoding, and both
        // encoders get the same pictures.
        var frames = Enumerable.Range(0, CleanAnimation.FrameCount).Select(i => Breathing(character, i)).ToList();

        Console.WriteLine($"{"export",-40} {"median ms",10} {"bytes",10}");
        Row("SVG of the character", () => VectorCharacter.Svg(character)!.Length);
        Row("reference sheet, PNG", () => ReferenceSheet.Png(content).Length);
        Row("reference sheet, PDF", () => ReferenceSheet.Pdf(content).Length);
        Row($"animated PNG, {frames.Count} frames {frames[0].Width}x{frames[0].Height}", () => ApngEncoder.Encode(frames, CleanAnimation.FrameMilliseconds).Length);
        Row($"GIF of the same frames", () => CleanAnimation.Gif(frames).Length);
    }

    /// <summary>
    /// There is no warm-up call: the first run counts like the others, and taking the median keeps
    /// one slow run from setting the result.
    /// </summary>
    private static void Row(string what, Func<int> make)
    {
        int bytes = 0;
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var clock = Stopwatch.StartNew();
            bytes = make();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"{what,-40} {times[Runs / 2],10:F1} {bytes,10}");
    }

    private static SceneObject Character()
    {
        var art = new CharacterArt();
        var character = new SceneObject("Personaje");
        foreach (var name in Pictures)
        {
            string category = name[..name.IndexOf('_', StringComparison.Ordinal)];
            var layer = new SceneObject(category, character) { Size = new Vector2(CharacterFrame.Width, CharacterFrame.Height) };
            layer.LocalPosition = new Vector3(0, CharacterFrame.CentreY, 0);
            layer.AddComponent(new Image { Sprite = new Sprite(art.Draw($"Sprites/{category}/{name}")!) });
        }
        return character;
    }

    /// <summary>The character 640 pixels wide with its body breathing: a little taller and narrower, then back.</summary>
    private static Picture Breathing(SceneObject character, int frame)
    {
        // The height factor swings between 0.988 and 1.012 while the width takes 2 minus it, so
        // 1.012 tall goes with 0.988 wide. Frame 0 has factor 1, and the sine completes one full
        // turn over FrameCount frames, so the loop closes without a jump.
        float breath = 1 + 0.012f * MathF.Sin(frame / (float)CleanAnimation.FrameCount * MathF.Tau);
        character.LocalScale = new Vector3(2 - breath, breath, 1);
        var whole = VectorCharacter.Raster(character)!;
        // The scale is restored before Area is measured, so the output height does not change with
        // the breath and the frames keep one size.
        character.LocalScale = Vector3.One;
        var (_, size) = CharacterPicture.Area(character);
        return Scaled(whole, CleanAnimation.PixelWidth, (int)(CleanAnimation.PixelWidth * size.Y / size.X));
    }

    private static Picture Scaled(Picture picture, int width, int height)
    {
        var info = new SkiaSharp.SKImageInfo(picture.Width, picture.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var source = new SkiaSharp.SKBitmap(info);
        // This writes straight into the bitmap's memory, so the array must hold no more than width
        // x height x 4 bytes.
        System.Runtime.InteropServices.Marshal.Copy(picture.Rgba, 0, source.GetPixels(), picture.Rgba.Length);
        using var scaled = source.Resize(new SkiaSharp.SKImageInfo(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
        return new Picture("frame", width, height, scaled.Bytes);
    }
}
