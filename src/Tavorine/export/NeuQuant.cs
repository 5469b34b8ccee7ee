using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavorine.Export;

/// <summary>
/// The NeuQuant colour quantiser (A. Dekker, "Kohonen neural networks for optimal colour quantization", 1994):
/// a one-dimensional self-organising map of 256 neurons learns the colours of a picture from a sample of its
/// pixels; the trained neurons are the palette. Each pixel is then mapped to the palette entry nearest to it
/// (city-block distance in RGB).
/// All arithmetic is integer fixed-point, as in the paper, so the palette of a picture is reproducible.
/// One instance serves one thread; its buffers are reused from picture to picture.
/// </summary>
internal sealed class NeuQuant
{
    private const int NetSize = 256;

    // Learning steps through the picture by one of these primes (the first that does not divide the pixel count),
    // so that a sample spreads over the whole picture instead of following its rows.
    private const int Prime1 = 499;
    private const int Prime2 = 491;
    private const int Prime3 = 487;
    private const int Prime4 = 503;
    private const int MinPictureBytes = 3 * Prime4;

    private const int LearningCycles = 100;
    private const int NetBiasShift = 4; // neuron colours are kept in units of 1/16
    private const int IntBiasShift = 16; // frequencies and biases are fractions of 1 << 16
    private const int IntBias = 1 << IntBiasShift;
    private const int GammaShift = 10;
    private const int BetaShift = 10;
    private const int Beta = IntBias >> BetaShift;
    private const int BetaGamma = IntBias << (GammaShift - BetaShift);

    private const int InitialRadiusNeurons = NetSize >> 3;
    private const int RadiusBiasShift = 6;
    private const int InitialRadius = InitialRadiusNeurons << RadiusBiasShift;
    private const int RadiusDecrease = 30; // the radius shrinks by 1/30 each cycle
    private const int AlphaBiasShift = 10;
    private const int InitialAlpha = 1 << AlphaBiasShift;
    private const int RadBiasShift = 8;
    private const int RadBias = 1 << RadBiasShift;
    private const int AlphaRadBias = 1 << (AlphaBiasShift + RadBiasShift);


    // Pixels are matched by the cell of 16 × 16 × 16 colours they fall in: the small differences of shading and
    // smoothing within a cell get one entry, which the compression rewards, and the centring of the entries on
    // their pixels wins back the detail.
    private const int CellBits = 4;
    private const int CellMask = 0xFF & ~((1 << CellBits) - 1);
    private const int CellMiddle = (1 << CellBits) >> 1;

    // A pixel keeps the entry of the pixel before it when that entry is at most this much further from it (in
    // |Δr| + |Δg| + |Δb|) than the nearest: longer runs of one entry compress much better and look the same.
    private const int RunSlack = 3;

    // Neuron i becomes palette entry i.
    private readonly int[] red = new int[NetSize];
    private readonly int[] green = new int[NetSize];
    private readonly int[] blue = new int[NetSize];
    private readonly int[] frequency = new int[NetSize];
    private readonly int[] bias = new int[NetSize];

    // A sample moves neuron winner + d the fraction pullAround[PullCentre + d] / 2^18 of the way to its colour:
    // alpha / 1024 for the winner, less for neighbours further away, zero beyond the radius. So whole aligned
    // vectors of neurons around the winner move at once; the margin of one vector on each side covers the alignment.
    private static readonly int PullCentre = InitialRadiusNeurons + Vector<int>.Count;
    private readonly int[] pullAround = new int[2 * PullCentre + Vector<int>.Count];
    private int pullReach; // the furthest d with a pull
    private readonly byte[] palette = new byte[NetSize * 3];

    // The entry of each colour cell for the palette being mapped, or -1 while none is known.
    private readonly short[] cellEntry = new short[1 << (3 * (8 - CellBits))];

    /// <summary>The palette learnt by the last <see cref="Learn"/>: 256 entries of R, G, B.</summary>
    public ReadOnlySpan<byte> Palette => palette;

    /// <summary>
    /// Trains the network on <paramref name="rgb"/> (R, G, B bytes per pixel), learning from every
    /// <paramref name="sampleFactor"/>-th pixel (1 to 100), and makes the palette.
    /// </summary>
    public void Learn(ReadOnlySpan<byte> rgb, int sampleFactor)
    {
        if (rgb.Length == 0 || rgb.Length % 3 != 0)
            throw new ArgumentException("Expected whole RGB pixels.", nameof(rgb));
        ResetNetwork();
        Train(rgb, rgb.Length < MinPictureBytes ? 1 : sampleFactor);
        Unbias();
        Array.Fill(cellEntry, (short)-1);
    }

    /// <summary>
    /// Writes a palette entry for each pixel of <paramref name="rgb"/> into <paramref name="indices"/>: the entry
    /// nearest to the middle of the pixel's colour cell, or the previous pixel's entry when that is nearly as near.
    /// </summary>
    public void Map(ReadOnlySpan<byte> rgb, Span<byte> indices)
    {
        int previous = -1;
        for (int pixel = 0, offset = 0; pixel < indices.Length; pixel++, offset += 3)
        {
            int r = rgb[offset], g = rgb[offset + 1], b = rgb[offset + 2];
            int nearest = CellEntry(r, g, b);
            if (previous >= 0 && previous != nearest && Distance(previous, r, g, b) <= Distance(nearest, r, g, b) + RunSlack) nearest = previous;
            indices[pixel] = (byte)nearest;
            previous = nearest;
        }
    }

    private int Distance(int entry, int r, int g, int b) => Math.Abs(red[entry] - r) + Math.Abs(green[entry] - g) + Math.Abs(blue[entry] - b);

    /// <summary>
    /// Moves every palette entry to the mean colour of the pixels nearest to it among every
    /// <paramref name="step"/>-th pixel (an entry no such pixel is near stays): a step of Lloyd's k-means. The
    /// trained network places entries where the colours are; the step centres them on the pixels, which is what
    /// the frame's error counts.
    /// </summary>
    public void Refine(ReadOnlySpan<byte> rgb, int step)
    {
        Array.Fill(cellEntry, (short)-1);
        Span<int> counts = stackalloc int[NetSize];
        Span<int> sums = stackalloc int[NetSize * 3];
        counts.Clear();
        sums.Clear();
        for (int offset = 0; offset < rgb.Length; offset += 3 * step)
        {
            int r = rgb[offset], g = rgb[offset + 1], b = rgb[offset + 2];
            int entry = CellEntry(r, g, b);
            counts[entry]++;
            sums[3 * entry] += r;
            sums[3 * entry + 1] += g;
            sums[3 * entry + 2] += b;
        }
        for (int i = 0; i < NetSize; i++)
        {
            int count = counts[i];
            if (count == 0) continue;
            int half = count / 2;
            red[i] = (sums[3 * i] + half) / count;
            green[i] = (sums[3 * i + 1] + half) / count;
            blue[i] = (sums[3 * i + 2] + half) / count;
            palette[3 * i] = (byte)red[i];
            palette[3 * i + 1] = (byte)green[i];
            palette[3 * i + 2] = (byte)blue[i];
        }
    }

    /// <summary>
    /// The entry of the colour's cell: the one nearest to the middle of the cell, chosen the first time the cell is
    /// met after the palette was learnt or refined. A refining round moves each entry onto the mean of its cells'
    /// pixels and keeps the cells' choice, so the map that follows gives every pixel the mean of its own cluster
    /// (a flat fill its very colour).
    /// </summary>
    private int CellEntry(int r, int g, int b)
    {
        int cell = (r >> CellBits << (2 * (8 - CellBits))) | (g >> CellBits << (8 - CellBits)) | (b >> CellBits);
        int entry = cellEntry[cell];
        if (entry < 0) cellEntry[cell] = (short)(entry = Search((r & CellMask) + CellMiddle, (g & CellMask) + CellMiddle, (b & CellMask) + CellMiddle));
        return entry;
    }

    /// <summary>
    /// The palette entry nearest to the colour, the smallest |Δr| + |Δg| + |Δb| (the lowest entry among equals).
    /// All 256 entries are compared a vector of lanes at a time; each lane keeps distance × 256 + entry, so
    /// its minimum carries both the best distance and the entry that has it.
    /// </summary>
    public int Search(int r, int g, int b)
    {
        var reds = MemoryMarshal.Cast<int, Vector<int>>(red.AsSpan());
        var greens = MemoryMarshal.Cast<int, Vector<int>>(green.AsSpan());
        var blues = MemoryMarshal.Cast<int, Vector<int>>(blue.AsSpan());
        var colourRed = new Vector<int>(r);
        var colourGreen = new Vector<int>(g);
        var colourBlue = new Vector<int>(b);
        var entry = Vector<int>.Indices;
        var laneStep = new Vector<int>(Vector<int>.Count);
        var best = new Vector<int>(int.MaxValue);
        for (int v = 0; v < reds.Length; v++)
        {
            var distance = Vector.Abs(reds[v] - colourRed) + Vector.Abs(greens[v] - colourGreen) + Vector.Abs(blues[v] - colourBlue);
            best = Vector.Min(best, Vector.ShiftLeft(distance, 8) | entry);
            entry += laneStep;
        }
        return LowestLane(best) & 0xFF;
    }

    private void ResetNetwork()
    {
        for (int i = 0; i < NetSize; i++)
        {
            int grey = (i << (NetBiasShift + 8)) / NetSize;
            red[i] = green[i] = blue[i] = grey;
            frequency[i] = IntBias / NetSize;
            bias[i] = 0;
        }
    }

    private void Train(ReadOnlySpan<byte> rgb, int sampleFactor)
    {
        int length = rgb.Length;
        int alphaDecrease = 30 + (sampleFactor - 1) / 3;
        int samplePixels = length / (3 * sampleFactor);
        int cycleLength = Math.Max(1, samplePixels / LearningCycles);
        int step = SampleStep(length);
        int alpha = InitialAlpha;
        int radius = InitialRadius;
        SetPull(NeighbourRadius(radius), alpha);

        int offset = 0;
        int untilCycleEnd = cycleLength;
        for (int sample = 0; sample < samplePixels; sample++)
        {
            int r = rgb[offset] << NetBiasShift;
            int g = rgb[offset + 1] << NetBiasShift;
            int b = rgb[offset + 2] << NetBiasShift;
            PullTowards(Contest(r, g, b), r, g, b);

            offset += step;
            if (offset >= length) offset -= length;
            if (--untilCycleEnd == 0)
            {
                untilCycleEnd = cycleLength;
                alpha -= alpha / alphaDecrease;
                radius -= radius / RadiusDecrease;
                SetPull(NeighbourRadius(radius), alpha);
            }
        }
    }

    private static int SampleStep(int length)
    {
        if (length < MinPictureBytes) return 3;
        if (length % Prime1 != 0) return 3 * Prime1;
        if (length % Prime2 != 0) return 3 * Prime2;
        if (length % Prime3 != 0) return 3 * Prime3;
        return 3 * Prime4;
    }

    private static int NeighbourRadius(int radius)
    {
        int neurons = radius >> RadiusBiasShift;
        return neurons <= 1 ? 0 : neurons;
    }

    private void SetPull(int neighbours, int alpha)
    {
        Array.Clear(pullAround);
        pullAround[PullCentre] = alpha << RadBiasShift;
        pullReach = Math.Max(neighbours - 1, 0);
        int squared = neighbours * neighbours;
        for (int d = 1; d < neighbours; d++)
            pullAround[PullCentre + d] = pullAround[PullCentre - d] = alpha * ((squared - d * d) * RadBias / squared);
    }

    /// <summary>
    /// Finds the neuron closest to the colour (which gains frequency) and returns the one that wins once each
    /// neuron's distance is lowered by its bias, a reward for rarely winning that keeps every neuron in use.
    /// The 256 neurons are compared a vector of lanes at a time; ties go to the lowest neuron, as in a plain scan.
    /// </summary>
    private int Contest(int r, int g, int b)
    {
        var reds = MemoryMarshal.Cast<int, Vector<int>>(red.AsSpan());
        var greens = MemoryMarshal.Cast<int, Vector<int>>(green.AsSpan());
        var blues = MemoryMarshal.Cast<int, Vector<int>>(blue.AsSpan());
        var frequencies = MemoryMarshal.Cast<int, Vector<int>>(frequency.AsSpan());
        var biases = MemoryMarshal.Cast<int, Vector<int>>(bias.AsSpan());
        var sampleRed = new Vector<int>(r);
        var sampleGreen = new Vector<int>(g);
        var sampleBlue = new Vector<int>(b);
        var neuron = Vector<int>.Indices;
        var laneStep = new Vector<int>(Vector<int>.Count);
        var closest = new Vector<int>(int.MaxValue); // distance × 256 + neuron (distances stay below 2^14)
        var bestBiasedDistance = closest;
        var bestBiasedNeuron = Vector<int>.Zero;

        for (int v = 0; v < reds.Length; v++)
        {
            var distance = Vector.Abs(reds[v] - sampleRed) + Vector.Abs(greens[v] - sampleGreen) + Vector.Abs(blues[v] - sampleBlue);
            closest = Vector.Min(closest, Vector.ShiftLeft(distance, 8) | neuron);
            var biasedDistance = distance - Vector.ShiftRightArithmetic(biases[v], IntBiasShift - NetBiasShift);
            var biasedCloser = Vector.LessThan(biasedDistance, bestBiasedDistance);
            bestBiasedDistance = Vector.ConditionalSelect(biasedCloser, biasedDistance, bestBiasedDistance);
            bestBiasedNeuron = Vector.ConditionalSelect(biasedCloser, neuron, bestBiasedNeuron);

            var frequencyLoss = Vector.ShiftRightArithmetic(frequencies[v], BetaShift);
            frequencies[v] -= frequencyLoss;
            biases[v] += Vector.ShiftLeft(frequencyLoss, GammaShift);
            neuron += laneStep;
        }

        int winner = LowestLane(closest) & 0xFF;
        frequency[winner] += Beta;
        bias[winner] -= BetaGamma;
        return FirstLowest(bestBiasedDistance, bestBiasedNeuron);
    }

    private static int LowestLane(Vector<int> values)
    {
        int lowest = values[0];
        for (int lane = 1; lane < Vector<int>.Count; lane++) lowest = Math.Min(lowest, values[lane]);
        return lowest;
    }

    /// <summary>The neuron of the lowest distance among the lanes; the lowest neuron among equals.</summary>
    private static int FirstLowest(Vector<int> distances, Vector<int> neurons)
    {
        int best = neurons[0], bestDistance = distances[0];
        for (int lane = 1; lane < Vector<int>.Count; lane++)
        {
            int distance = distances[lane];
            if (distance < bestDistance || (distance == bestDistance && neurons[lane] < best))
            {
                bestDistance = distance;
                best = neurons[lane];
            }
        }
        return best;
    }

    /// <summary>Moves the winner and its neighbours within the radius towards the colour.</summary>
    private void PullTowards(int winner, int r, int g, int b)
    {
        var reds = MemoryMarshal.Cast<int, Vector<int>>(red.AsSpan());
        var greens = MemoryMarshal.Cast<int, Vector<int>>(green.AsSpan());
        var blues = MemoryMarshal.Cast<int, Vector<int>>(blue.AsSpan());
        var sampleRed = new Vector<int>(r);
        var sampleGreen = new Vector<int>(g);
        var sampleBlue = new Vector<int>(b);
        int first = Math.Max(winner - pullReach, 0) / Vector<int>.Count;
        int last = Math.Min(winner + pullReach, NetSize - 1) / Vector<int>.Count;
        for (int v = first; v <= last; v++)
        {
            var pull = new Vector<int>(pullAround.AsSpan(PullCentre + v * Vector<int>.Count - winner));
            reds[v] -= Pull(pull, reds[v] - sampleRed);
            greens[v] -= Pull(pull, greens[v] - sampleGreen);
            blues[v] -= Pull(pull, blues[v] - sampleBlue);
        }
    }

    /// <summary>pull × difference / 2^18, rounded towards zero as an integer division is.</summary>
    private static Vector<int> Pull(Vector<int> pull, Vector<int> difference)
    {
        var product = pull * difference;
        var towardsZero = Vector.ShiftRightArithmetic(product, 31) & new Vector<int>(AlphaRadBias - 1);
        return Vector.ShiftRightArithmetic(product + towardsZero, AlphaBiasShift + RadBiasShift);
    }

    /// <summary>Rounds the neurons to 8-bit colours and writes them to the palette.</summary>
    private void Unbias()
    {
        const int half = 1 << (NetBiasShift - 1);
        for (int i = 0; i < NetSize; i++)
        {
            // Neurons only ever move towards sample colours, so they stay within 0 … 255 × 16.
            red[i] = (red[i] + half) >> NetBiasShift;
            green[i] = (green[i] + half) >> NetBiasShift;
            blue[i] = (blue[i] + half) >> NetBiasShift;
            palette[3 * i] = (byte)red[i];
            palette[3 * i + 1] = (byte)green[i];
            palette[3 * i + 2] = (byte)blue[i];
        }
    }
}
