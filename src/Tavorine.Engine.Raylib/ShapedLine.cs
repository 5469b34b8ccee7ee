using System.Globalization;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// One line of text shaped and put in visual order, in ems. Answers where a caret stands before any letter and
/// which stretches a selection covers, for text in either direction or in both.
/// </summary>
internal sealed class ShapedLine
{
    private readonly string text;
    private Cluster[]? clusterOf;

    public ShapedLine(string text, bool rightToLeft, IReadOnlyList<ShapedRun> runs)
    {
        this.text = text;
        RightToLeft = rightToLeft;
        Runs = runs;
        Width = runs.Count == 0 ? 0 : runs[^1].Right;
    }

    public IReadOnlyList<ShapedRun> Runs { get; }
    public bool RightToLeft { get; }
    public float Width { get; }

    /// <summary>Letters shaped together (a ligature, a conjunct, a letter and its marks) and where they show.</summary>
    private readonly record struct Cluster(int Start, int End, float Left, float Right, bool RightToLeft);

    /// <summary>The caret's x, in ems from the line's left edge, before the UTF-16 index <paramref name="index"/>.</summary>
    public float CaretX(int index)
    {
        var clusters = Clusters();
        if (text.Length == 0) return 0;
        if (index >= text.Length)
        {
            var last = clusters[text.Length - 1];
            return last.RightToLeft ? last.Left : last.Right;
        }
        var c = clusters[Math.Max(0, index)];
        float share = LetterShare(c, index);
        return c.RightToLeft ? c.Right - share * (c.Right - c.Left) : c.Left + share * (c.Right - c.Left);
    }

    /// <summary>The stretches, left to right and merged, that the letters from <paramref name="from"/> to <paramref name="to"/> cover.</summary>
    public List<(float Left, float Right)> SelectionSpans(int from, int to)
    {
        var spans = new List<(float Left, float Right)>();
        from = Math.Clamp(from, 0, text.Length);
        to = Math.Clamp(to, 0, text.Length);
        if (from >= to) return spans;
        var clusters = Clusters();
        for (int i = from; i < to;)
        {
            var c = clusters[i];
            int end = Math.Min(c.End, to);
            float a = CaretX(i), b = end >= c.End ? (c.RightToLeft ? c.Left : c.Right) : CaretX(end);
            spans.Add((Math.Min(a, b), Math.Max(a, b)));
            i = end;
        }
        spans.Sort((p, q) => p.Left.CompareTo(q.Left));
        var merged = new List<(float Left, float Right)>();
        foreach (var s in spans)
        {
            if (merged.Count > 0 && s.Left <= merged[^1].Right + 1e-4f)
                merged[^1] = (merged[^1].Left, Math.Max(merged[^1].Right, s.Right));
            else merged.Add(s);
        }
        return merged;
    }

    /// <summary>How far into its cluster the letter at <paramref name="index"/> starts, as a share of the cluster's letters.</summary>
    private float LetterShare(Cluster c, int index)
    {
        if (index <= c.Start) return 0;
        int letters = 0, before = 0;
        for (int i = c.Start; i < c.End;)
        {
            if (i < index) before++;
            letters++;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i, c.End - i)));
        }
        return letters == 0 ? 0 : (float)before / letters;
    }

    private Cluster[] Clusters()
    {
        if (clusterOf != null) return clusterOf;
        var map = new Cluster[text.Length];
        foreach (var run in Runs)
        {
            var starts = run.Clusters.Distinct().Order().ToArray();
            for (int s = 0; s < starts.Length; s++)
            {
                int start = starts[s], end = s + 1 < starts.Length ? starts[s + 1] : run.End;
                float left = float.MaxValue, right = float.MinValue;
                for (int g = 0; g < run.Glyphs.Length; g++)
                {
                    if (run.Clusters[g] != start) continue;
                    left = Math.Min(left, run.Pens[g]);
                    right = Math.Max(right, run.Pens[g] + run.Advances[g]);
                }
                var cluster = new Cluster(start, end, left, right, run.RightToLeft);
                for (int i = start; i < end && i < map.Length; i++) map[i] = cluster;
            }
            // Letters before the run's first cluster (none for a well-formed run) keep the run's edge.
            for (int i = run.Start; i < (starts.Length > 0 ? starts[0] : run.End) && i < map.Length; i++)
                map[i] = new Cluster(run.Start, starts.Length > 0 ? starts[0] : run.End, run.Left, run.Left, run.RightToLeft);
        }
        return clusterOf = map;
    }
}
