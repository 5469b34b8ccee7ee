using System.Diagnostics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;

namespace Tavorine.Bench;

/// <summary>
/// Character art: time to draw one part picture and one item panel of tiles, drawn afresh and from the art
/// pack's cache, the memory held by the pictures of one dressed character, and drawing the whole pack.
/// </summary>
public static class ArtBench
{
    private static readonly string[] SampleParts =
    [
        "Sprites/base/base_0_0", "Sprites/ojos/ojos_0_13", "Sprites/ojos/ojos_1_13", "Sprites/cabelloFrente/cabelloFrente_0_31",
        "Sprites/cabelloAtras/cabelloAtras_0_3", "Sprites/vestido/vestidoCompra_1_36", "Sprites/vestido/vestidoCompra_0_36",
        "Sprites/sueter/sueterCompra_1_10", "Sprites/gorro/gorroCompra_1_18", "Sprites/colitas/colitasCompra_0_7",
        "Sprites/pantalon/pantalonCompra_1_14", "Sprites/alas/alas_0_0", "Sprites/manos/manosCompra_2_3",
    ];

    private static readonly (string category, int index, bool catalogue)[] DressedCharacter =
    [
        ("base", 0, false), ("ojos", 13, false), ("cejas", 0, false), ("cabelloFrente", 31, false), ("orejas", 18, false),
        ("manos", 0, false), ("cachetes", 3, false), ("nariz", 8, false), ("boca", 3, false), ("cabelloAtras", 3, false),
        ("colitas", 4, true), ("camiseta", 20, true), ("vestido", 36, true), ("sueter", 10, true), ("zapatos", 1, false),
        ("mediasCortas", 2, false), ("gorro", 2, false), ("collar", 2, false), ("aretes", 4, false), ("cola", 1, false),
    ];

    /// <summary>A character in trousers, socks and shoes with a prop in hand: the body view's legs, feet and hands.</summary>
    private static readonly (string category, int index, bool catalogue)[] CharacterInTrousers =
    [
        ("base", 0, false), ("ojos", 2, false), ("cejas", 1, false), ("cabelloFrente", 4, false), ("cabelloAtras", 9, false),
        ("manos", 1, true), ("boca", 1, false), ("camiseta", 3, false), ("pantalon", 4, false), ("mediasCortas", 9, false),
        ("zapatos", 11, false), ("colitas", 2, false),
    ];

    public static void Run()
    {
        Console.WriteLine($"{"case",-52} {"runs",6} {"mean ms",9} {"max ms",9}");
        Warm();
        MeasureParts();
        MeasurePanel("vestido");
        MeasurePanel("cabelloFrente");
        foreach (var category in new[] { "pantalon", "mediasCortas", "zapatos", "manos" }) MeasurePanel(category);
        MeasureCharacterMemory("dressed character", DressedCharacter);
        MeasureCharacterMemory("character in trousers", CharacterInTrousers);
        MeasureWholePack();
    }

    /// <summary>Every layer picture and every tile of every category, drawn once, as the contact sheets do.</summary>
    private static void MeasureWholePack()
    {
        var art = new CharacterArt();
        int layers = 0, tiles = 0;
        long bytes = 0;
        var sw = Stopwatch.StartNew();
        foreach (var category in CharacterCategories.All)
            foreach (bool catalogue in new[] { false, true })
            {
                string set = $"Sprites/{category.Name}/{category.Name}{(catalogue ? "Compra" : "")}";
                for (int i = 0; i < art.Count(set); i++)
                {
                    for (int layer = 0; layer < category.LayerCount; layer++)
                        if (art.Draw($"{set}_{layer}_{i}") is { } p) { layers++; bytes += p.ByteSize; }
                    if (art.DrawAt(set, i) is not null) tiles++;
                }
            }
        Console.WriteLine($"whole pack: {layers} layer pictures and {tiles} tiles drawn in {sw.Elapsed.TotalSeconds:F1} s; " +
                          $"the layers hold {bytes / 1048576.0:F1} MiB trimmed");
    }

    /// <summary>Draws every sample once, so the cases are not charged for loading the native library and the JIT.</summary>
    private static void Warm()
    {
        var art = new CharacterArt();
        foreach (var path in SampleParts) art.Draw(path);
    }

    private static void MeasureParts()
    {
        var art = new CharacterArt();
        var times = new List<double>();
        for (int round = 0; round < 5; round++)
            foreach (var path in SampleParts) times.Add(Time(() => art.Draw(path)));
        Row("one part picture, drawn", times);

        // The pack remembers pictures only while someone holds them, as the engine does for pictures on screen.
        var pack = new ArtPack([new CharacterArt()]);
        var held = SampleParts.Select(pack.Load).ToList();
        var cached = new List<double>();
        for (int round = 0; round < 5; round++)
            foreach (var path in SampleParts) cached.Add(Time(() => pack.Load(path)));
        Row("one part picture, cached", cached);
        GC.KeepAlive(held);
    }

    private static void MeasurePanel(string category)
    {
        var pack = new ArtPack([new CharacterArt()]);
        string free = $"Sprites/{category}/{category}", catalogue = free + "Compra";
        int tiles = pack.Count(free) + pack.Count(catalogue);
        var held = new List<Picture?>();
        void Panel()
        {
            held.Clear();
            for (int i = 0; i < pack.Count(free); i++) held.Add(pack.LoadAt(free, i));
            for (int i = 0; i < pack.Count(catalogue); i++) held.Add(pack.LoadAt(catalogue, i));
        }
        Row($"panel of {tiles} {category} tiles, drawn", [Time(Panel)]);
        var cached = new List<double>();
        for (int round = 0; round < 20; round++) cached.Add(Time(Panel));
        Row($"panel of {tiles} {category} tiles, cached", cached);
    }

    private static void MeasureCharacterMemory(string name, (string category, int index, bool catalogue)[] parts)
    {
        var art = new CharacterArt();
        var pictures = new List<Picture>();
        foreach (var (category, index, catalogue) in parts)
        {
            string prefix = catalogue ? category + "Compra" : category;
            for (int layer = 0; layer < 3; layer++)
                if (art.Draw($"Sprites/{category}/{prefix}_{layer}_{index}") is { } p) pictures.Add(p);
        }
        long bytes = pictures.Sum(p => p.ByteSize);
        long untrimmed = pictures.Count * (long)CharacterFrame.Width * CharacterFrame.Height * 4;
        Console.WriteLine();
        Console.WriteLine($"{name}: {pictures.Count} layer pictures of {parts.Length} parts hold {bytes / 1048576.0:F1} MiB " +
                          $"(untrimmed frames would hold {untrimmed / 1048576.0:F1} MiB)");
        SceneEstimate(pictures);
    }

    /// <summary>
    /// What 20 placed characters like this one cost, estimated from its layers. Drawn layer by layer, each
    /// character keeps its layers' pixels and full-size textures with mipmaps; drawn from one cached texture at
    /// its size on screen (a character a third of the canvas tall in a 540 × 960 window), it keeps that texture,
    /// while its layers' textures (uploaded at the mipmap level of that size) wait in the bounded texture cache
    /// and their pixels stay in the store of drawn pictures.
    /// </summary>
    private static void SceneEstimate(List<Picture> layers)
    {
        const int Characters = 20;
        const float CharacterShare = 1f / 3, WindowHeight = 960;
        float scale = CharacterShare * WindowHeight / CharacterFrame.Height;
        long layered = layers.Sum(p => p.ByteSize + p.ByteSize * 4 / 3);
        long cachedTexture = (long)MathF.Ceiling(CharacterFrame.Width * scale) * (long)MathF.Ceiling(CharacterFrame.Height * scale) * 4;
        int level = (int)Math.Floor(Math.Log2(1 / scale));
        long layerTextures = layers.Sum(p => (long)Math.Max(1, p.Width >> level) * Math.Max(1, p.Height >> level) * 4 * 4 / 3);
        Console.WriteLine($"{Characters} placed characters: layer by layer {Characters * layered / 1048576.0:F0} MiB; " +
                          $"from cached textures {Characters * cachedTexture / 1048576.0:F1} MiB " +
                          $"(+ at most {Characters * layerTextures / 1048576.0:F0} MiB of layer textures at 1/{1 << level} size, within the 24 MiB texture cache)");
    }

    private static double Time(Action action)
    {
        var sw = Stopwatch.StartNew();
        action();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void Row(string name, List<double> times) =>
        Console.WriteLine($"{name,-52} {times.Count,6} {times.Average(),9:F3} {times.Max(),9:F3}");
}
