/*
 * Resolves a paragraph once, in the constructor, and then answers questions about its lines. The
 * constructor types each UTF-16 unit, picks the base level and hands both to Resolver, which
 * assigns explicit levels, groups units into isolating run sequences and lets a RunSequence settle
 * each one. LineLevels copies a slice of the result and resets its trailing space, VisualRuns cuts
 * that slice into runs, and Reorder puts them in display order. Nothing changes the stored types
 * and levels after construction, so lines can be asked for in any order.
 */
using System.Text;

namespace Tavorine.Engine.Unicode;

/// <summary>
/// The Unicode bidirectional algorithm (UAX #9) for one paragraph: the embedding level of every UTF-16 unit,
/// and the visual order of a line of it. Odd levels run right to left.
/// </summary>
public sealed class BidiParagraph
{
    /// <summary>
    /// Limit on explicit levels only. The implicit rules can still add to it, for example 124 + 2 =
    /// 126 for a number, which fits the byte used for levels.
    /// </summary>
    private const int MaxDepth = 125;

    /// <summary>
    /// The types as first assigned, before overrides and the weak rules. LineLevels needs them
    /// because resolving turns spaces and tabs into L or R.
    /// </summary>
    private readonly BidiClass[] original;
    private readonly byte[] levels;

    /// <summary>Resolves the levels of <paramref name="text"/>; <paramref name="rightToLeft"/> forces the base direction, null takes it from the first strong letter.</summary>
    public BidiParagraph(string text, bool? rightToLeft = null)
    {
        Text = text;
        var units = new BidiClass[text.Length];
        for (int i = 0; i < text.Length;)
        {
            // A lone surrogate decodes to U+FFFD with one unit used, so malformed text still gets
            // a type for each unit and indexes stay aligned with the string.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            units[i] = BidiClasses.Of(rune);
            // The second half of a surrogate pair follows the first, as a removed unit does.
            for (int k = 1; k < used; k++) units[i + k] = BidiClass.BN;
            i += Math.Max(1, used);
        }
        original = units;
        BaseLevel = rightToLeft switch { true => 1, false => 0, null => FirstStrongLevel(units, 0, units.Length) ?? 0 };
        levels = new Resolver(text, units, BaseLevel).Resolve();
    }

    public string Text { get; }

    /// <summary>0 for a left-to-right paragraph, 1 for a right-to-left one.</summary>
    public byte BaseLevel { get; }

    public bool IsRightToLeft => BaseLevel == 1;

    /// <summary>True when any unit is at an odd level (the text needs reordering or right-to-left shaping).</summary>
    public bool HasRightToLeft => levels.Any(l => (l & 1) == 1);

    /// <summary>The resolved level of each unit (before line-based adjustments).</summary>
    public ReadOnlySpan<byte> Levels => levels;

    /// <summary>The base direction text would take: right to left when its first strong letter is.</summary>
    public static bool StartsRightToLeft(string text)
    {
        // One entry per rune instead of per UTF-16 unit; the answer is the same as in the
        // constructor because the extra BN units are not strong. Text without a strong letter,
        // such as digits alone, gives false.
        var classes = text.EnumerateRunes().Select(BidiClasses.Of).ToArray();
        return FirstStrongLevel(classes, 0, classes.Length) == 1;
    }

    /// <summary>
    /// The levels of the line [start, end) with trailing white space and tabs at the base level (rule L1).
    /// </summary>
    public byte[] LineLevels(int start, int end)
    {
        // A copy, so the reset below leaves the paragraph's levels intact. The range must lie
        // within the text; an empty one gives an empty array.
        var line = levels.AsSpan(start, end - start).ToArray();
        bool trailing = true;
        // Walks backwards so that space before the line end, or before any tab or separator, is
        // still known to be trailing. With base level 0, a line cut just after the space between
        // two Hebrew words has levels 1, 1, 1 and becomes 1, 1, 0, which puts the space at the
        // right end.
        for (int i = end - 1; i >= start; i--)
        {
            var c = original[i];
            if (c is BidiClass.S or BidiClass.B) { line[i - start] = BaseLevel; trailing = true; continue; }
            if (trailing && (c is BidiClass.WS or BidiClass.BN or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI
                             or BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF))
                line[i - start] = BaseLevel;
            else trailing = false;
        }
        return line;
    }

    /// <summary>
    /// The runs of one level of the line [start, end), in the order they are shown from left to right (rule L2).
    /// </summary>
    public List<BidiRun> VisualRuns(int start, int end)
    {
        var line = LineLevels(start, end);
        var runs = new List<BidiRun>();
        for (int i = 0; i < line.Length;)
        {
            int j = i + 1;
            while (j < line.Length && line[j] == line[i]) j++;
            // Adding start makes the run index the whole text, not the line.
            runs.Add(new BidiRun(start + i, j - i, line[i]));
            i = j;
        }
        Reorder(runs);
        return runs;
    }

    /// <summary>From the highest level down to the lowest odd one, reverses every stretch of runs at that level or above.</summary>
    public static void Reorder(List<BidiRun> runs)
    {
        if (runs.Count == 0) return;
        // With no odd level the default is highest + 1, so the loop below does not run and
        // left-to-right text keeps its order.
        int highest = runs.Max(r => r.Level), lowestOdd = runs.Where(r => (r.Level & 1) == 1).Select(r => (int)r.Level).DefaultIfEmpty(highest + 1).Min();
        // Runs A, B, C, D at levels 0, 1, 2, 1: level 2 reverses C alone, then level 1 reverses B
        // to D, giving A, D, C, B. Only the order of runs changes; the text inside an odd run must
        // still be laid out right to left.
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < runs.Count;)
            {
                if (runs[i].Level < level) { i++; continue; }
                int j = i;
                while (j < runs.Count && runs[j].Level >= level) j++;
                runs.Reverse(i, j - i);
                i = j;
            }
        }
    }

    /// <summary>
    /// Finds the first L, R or AL in [from, to) outside any isolate, and gives 0, 1, or null when
    /// there is none. An isolate left open hides all that follows it up to the end of the range.
    /// The same search serves the base level and the contents of an FSI.
    /// </summary>
    internal static byte? FirstStrongLevel(BidiClass[] classes, int from, int to)
    {
        int isolates = 0;
        for (int i = from; i < to; i++)
        {
            switch (classes[i])
            {
                case BidiClass.LRI or BidiClass.RLI or BidiClass.FSI: isolates++; break;
                case BidiClass.PDI when isolates > 0: isolates--; break;
                case BidiClass.L when isolates == 0: return 0;
                case BidiClass.R or BidiClass.AL when isolates == 0: return 1;
            }
        }
        return null;
    }

    /// <summary>The explicit, weak, neutral and implicit rules over one paragraph's types.</summary>
    private sealed class Resolver
    {
        private readonly string text;
        private readonly BidiClass[] classes;
        private readonly byte baseLevel;
        private readonly BidiClass[] types;
        private readonly byte[] levels;
        private readonly int[] matchingPdi;
        /// <summary>
        /// True for a PDI that has an initiator; a stray PDI stays false and is treated as an
        /// ordinary neutral when runs are joined.
        /// </summary>
        private readonly bool[] closesIsolate;

        public Resolver(string text, BidiClass[] classes, byte baseLevel)
        {
            this.text = text;
            this.classes = classes;
            this.baseLevel = baseLevel;
            types = (BidiClass[])classes.Clone();
            levels = new byte[classes.Length];
            matchingPdi = Enumerable.Repeat(-1, classes.Length).ToArray();
            closesIsolate = new bool[classes.Length];
        }

        public byte[] Resolve()
        {
            // Matching comes first because ApplyExplicit needs the end of an FSI to find its
            // direction, and the joining of runs needs both arrays. It goes by the text alone,
            // regardless of depth limits.
            MatchIsolates();
            ApplyExplicit();
            foreach (var sequence in IsolatingRunSequences()) new RunSequence(this, sequence).Resolve();
            // Removed units took no part in the sequences, so they copy the settled level of the
            // unit before them. Going forward lets a row of them share one level. This also keeps
            // both halves of a surrogate pair together: a right-to-left letter at level 1 gives
            // its second half 1 too.
            for (int i = 0; i < levels.Length; i++)
                if (IsRemoved(classes[i])) levels[i] = i > 0 ? levels[i - 1] : baseLevel;
            return levels;
        }

        private static bool IsRemoved(BidiClass c) =>
            c is BidiClass.BN or BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF;

        private static bool IsIsolateStart(BidiClass c) => c is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

        private void MatchIsolates()
        {
            var open = new Stack<int>();
            for (int i = 0; i < classes.Length; i++)
            {
                if (IsIsolateStart(classes[i])) open.Push(i);
                else if (classes[i] == BidiClass.PDI && open.Count > 0)
                {
                    matchingPdi[open.Pop()] = i;
                    closesIsolate[i] = true;
                }
            }
        }

        /// <summary>
        /// One open embedding, override or isolate. Isolate marks the entries that only a PDI may
        /// close.
        /// </summary>
        private readonly record struct Status(byte Level, BidiClass? Override, bool Isolate);

        private void ApplyExplicit()
        {
            var stack = new Stack<Status>();
            stack.Push(new Status(baseLevel, null, false));
            // Codes too deep to be pushed are counted instead, so that their closers are used up
            // by the counters and do not pop an entry that belongs to an outer code.
            int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;
            for (int i = 0; i < classes.Length; i++)
            {
                var c = classes[i];
                var top = stack.Peek();
                switch (c)
                {
                    case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                        {
                            levels[i] = top.Level;
                            byte next = Next(top.Level, c is BidiClass.RLE or BidiClass.RLO);
                            // Once one code has overflowed, later ones are refused even if their
                            // own level would fit, which keeps the nesting of closers right.
                            // Inside an overflowed isolate embeddings are not even counted, since
                            // PDF is ignored there as well.
                            if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                                stack.Push(new Status(next, c switch { BidiClass.RLO => BidiClass.R, BidiClass.LRO => BidiClass.L, _ => null }, false));
                            else if (overflowIsolates == 0) overflowEmbeddings++;
                            break;
                        }
                    case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                        {
                            levels[i] = top.Level;
                            // The initiator belongs to the text around it, so it takes the outer
                            // level and override; only what follows gets the new level.
                            if (top.Override is { } forced) types[i] = forced;
                            // An FSI acts as RLI if its contents, up to the matching PDI or the
                            // end of the text, start with a right-to-left letter. With no strong
                            // letter it acts as LRI.
                            bool rtl = c == BidiClass.RLI
                                       || (c == BidiClass.FSI && FirstStrongLevel(classes, i + 1, matchingPdi[i] < 0 ? classes.Length : matchingPdi[i]) == 1);
                            byte next = Next(top.Level, rtl);
                            if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                            {
                                validIsolates++;
                                stack.Push(new Status(next, null, true));
                            }
                            else overflowIsolates++;
                            break;
                        }
                    case BidiClass.PDI:
                        {
                            // An overflowed isolate is the innermost one, so it is closed first.
                            // Otherwise validIsolates > 0 guarantees an isolate entry on the
                            // stack, since PDF cannot pop one; embeddings left open inside it are
                            // dropped, and the overflow count that belonged to them is cleared.
                            if (overflowIsolates > 0) overflowIsolates--;
                            else if (validIsolates > 0)
                            {
                                overflowEmbeddings = 0;
                                while (!stack.Peek().Isolate) stack.Pop();
                                stack.Pop();
                                validIsolates--;
                            }
                            // Read again after popping, so that the PDI gets the level of the text
                            // outside, the same as its initiator.
                            top = stack.Peek();
                            levels[i] = top.Level;
                            if (top.Override is { } forced) types[i] = forced;
                            break;
                        }
                    case BidiClass.PDF:
                        levels[i] = top.Level;
                        // A PDF closes only an embedding or override opened within the current
                        // isolate. The count check keeps the base entry, without which Peek would
                        // fail.
                        if (overflowIsolates > 0) { }
                        else if (overflowEmbeddings > 0) overflowEmbeddings--;
                        else if (!top.Isolate && stack.Count >= 2) stack.Pop();
                        break;
                    case BidiClass.B:
                        levels[i] = baseLevel;
                        break;
                    case BidiClass.BN:
                        levels[i] = top.Level;
                        break;
                    default:
                        levels[i] = top.Level;
                        // The forced type hides the character's own from the later rules: under
                        // RLO a digit is a plain R, and a bracket is no longer paired.
                        if (top.Override is { } o) types[i] = o;
                        break;
                }
            }
        }

        /// <summary>
        /// The next higher odd or even level: from 0 it gives 1 or 2, from 1 it gives 3 or 2.
        /// </summary>
        private static byte Next(byte level, bool odd) =>
            (byte)(odd ? ((level + 1) | 1) : ((level + 2) & ~1));

        /// <summary>Level runs of the units left after removing the explicit codes, joined across matched isolates.</summary>
        private List<List<int>> IsolatingRunSequences()
        {
            var runs = new List<List<int>>();
            List<int>? current = null;
            for (int i = 0; i < classes.Length; i++)
            {
                if (IsRemoved(classes[i])) continue;
                // A run ends where the level changes. Removed units are skipped, so they do not
                // split one.
                if (current == null || levels[i] != levels[current[^1]]) runs.Add(current = new List<int>());
                current.Add(i);
            }
            var runOf = new Dictionary<int, List<int>>();
            foreach (var run in runs) runOf[run[0]] = run;
            var sequences = new List<List<int>>();
            foreach (var run in runs)
            {
                // A run opening with a matched PDI continues an earlier sequence, and is picked up
                // from its initiator below.
                if (closesIsolate[run[0]]) continue;
                var sequence = new List<int>(run);
                var last = run;
                // Hops over the isolate's contents, as often as the joined run itself ends in
                // another initiator. For a, LRI, b, PDI, c the runs {0,1}, {2}, {3,4} give the
                // sequences {0,1,3,4} and {2}, so the text around an isolate is resolved as if its
                // contents were absent.
                while (IsIsolateStart(classes[last[^1]]) && matchingPdi[last[^1]] is var pdi and >= 0 && runOf.TryGetValue(pdi, out var next))
                {
                    sequence.AddRange(next);
                    last = next;
                }
                sequences.Add(sequence);
            }
            return sequences;
        }

        /// <summary>One isolating run sequence: the weak, bracket, neutral and implicit rules.</summary>
        private sealed class RunSequence
        {
            private readonly Resolver owner;
            private readonly List<int> indexes;
            /// <summary>
            /// Working types, parallel to indexes: t[k] belongs to the unit at indexes[k].
            /// Neighbours in t may lie far apart in the text.
            /// </summary>
            private readonly BidiClass[] t;
            private readonly byte level;
            private readonly BidiClass sos, eos;

            public RunSequence(Resolver owner, List<int> indexes)
            {
                this.owner = owner;
                this.indexes = indexes;
                t = indexes.Select(i => owner.types[i]).ToArray();
                level = owner.levels[indexes[0]];
                int before = PreviousKept(indexes[0]);
                byte beforeLevel = before < 0 ? owner.baseLevel : owner.levels[before];
                int lastIndex = indexes[^1];
                // After a final initiator comes the isolate's own text, which must not influence
                // this sequence, so the base level is used for the end.
                int after = IsIsolateStart(owner.classes[lastIndex]) ? -1 : NextKept(lastIndex);
                byte afterLevel = after < 0 ? owner.baseLevel : owner.levels[after];
                // The types assumed just before and after the sequence, from the higher of the two
                // levels at each edge: 0 beside 1 gives R, 1 beside 2 gives L.
                sos = (Math.Max(level, beforeLevel) & 1) == 1 ? BidiClass.R : BidiClass.L;
                eos = (Math.Max(level, afterLevel) & 1) == 1 ? BidiClass.R : BidiClass.L;
            }

            private int PreviousKept(int i)
            {
                for (i--; i >= 0; i--) if (!IsRemoved(owner.classes[i])) return i;
                return -1;
            }

            private int NextKept(int i)
            {
                for (i++; i < owner.classes.Length; i++) if (!IsRemoved(owner.classes[i])) return i;
                return -1;
            }

            public void Resolve()
            {
                // The order matters: Brackets and Neutrals expect AL and the separators to be
                // gone, and the level step expects no neutrals to be left.
                Weak();
                Brackets();
                Neutrals();
                for (int k = 0; k < t.Length; k++)
                {
                    int i = indexes[k];
                    bool odd = (level & 1) == 1;
                    // On an even level right-to-left letters go up one and numbers two; on an odd
                    // level everything that reads left to right goes up one. At level 0, Hebrew
                    // letters followed by 12 get 1 and the digits 2, so the digits keep their
                    // order inside the reversed stretch.
                    owner.levels[i] = (odd, t[k]) switch
                    {
                        (false, BidiClass.R) => (byte)(level + 1),
                        (false, BidiClass.AN or BidiClass.EN) => (byte)(level + 2),
                        (true, BidiClass.L or BidiClass.EN or BidiClass.AN) => (byte)(level + 1),
                        _ => level,
                    };
                }
            }

            private void Weak()
            {
                // A mark copies the type before it, already settled, so a stack of marks follows
                // its letter. After an isolate code it becomes neutral, and at the start it takes
                // sos.
                for (int k = 0; k < t.Length; k++)
                    if (t[k] == BidiClass.NSM)
                        t[k] = k == 0 ? sos : t[k - 1] is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI ? BidiClass.ON : t[k - 1];
                var strong = sos;
                // European digits after an Arabic letter count as Arabic numbers. This must run
                // before AL is merged into R, which loses the distinction.
                for (int k = 0; k < t.Length; k++)
                {
                    if (t[k] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t[k];
                    else if (t[k] == BidiClass.EN && strong == BidiClass.AL) t[k] = BidiClass.AN;
                }
                for (int k = 0; k < t.Length; k++) if (t[k] == BidiClass.AL) t[k] = BidiClass.R;
                for (int k = 1; k < t.Length - 1; k++)
                {
                    // One separator between two numbers of the same kind joins them: the comma in
                    // 1,234 becomes EN. In 1,,2 neither comma has numbers on both sides, so both
                    // turn neutral below.
                    if (t[k] == BidiClass.ES && t[k - 1] == BidiClass.EN && t[k + 1] == BidiClass.EN) t[k] = BidiClass.EN;
                    else if (t[k] == BidiClass.CS && t[k - 1] is BidiClass.EN or BidiClass.AN && t[k + 1] == t[k - 1]) t[k] = t[k - 1];
                }
                for (int k = 0; k < t.Length; k++)
                {
                    if (t[k] != BidiClass.ET) continue;
                    int end = k;
                    while (end < t.Length && t[end] == BidiClass.ET) end++;
                    // A whole stretch of terminators joins a number on either side, so the percent
                    // sign in 10% becomes EN. After an Arabic letter the digits are already AN,
                    // and the sign stays apart.
                    bool nearNumber = (k > 0 && t[k - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN);
                    if (nearNumber) for (int m = k; m < end; m++) t[m] = BidiClass.EN;
                    k = end - 1;
                }
                for (int k = 0; k < t.Length; k++) if (t[k] is BidiClass.ES or BidiClass.ET or BidiClass.CS) t[k] = BidiClass.ON;
                strong = sos;
                // Digits in left-to-right context become plain L, which keeps them at the level of
                // the words around them instead of two above.
                for (int k = 0; k < t.Length; k++)
                {
                    if (t[k] is BidiClass.L or BidiClass.R) strong = t[k];
                    else if (t[k] == BidiClass.EN && strong == BidiClass.L) t[k] = BidiClass.L;
                }
            }

            /// <summary>Paired brackets take the direction of what they enclose, or of what precedes them.</summary>
            private void Brackets()
            {
                var embedding = (level & 1) == 1 ? BidiClass.R : BidiClass.L;
                // Pairs come in order of their opening bracket and write into t, so an outer
                // pair's direction is visible to the pairs inside it.
                foreach (var (open, close) in BracketPairs())
                {
                    BidiClass? inside = null;
                    for (int k = open + 1; k < close; k++)
                    {
                        var d = Strong(t[k]);
                        if (d == null) continue;
                        if (d == embedding) { inside = embedding; break; }
                        inside = d;
                    }
                    // With nothing strong inside, the pair stays neutral and is left to Neutrals.
                    if (inside == null) continue;
                    var chosen = embedding;
                    // Only the opposite direction was found inside, so the text before decides. At
                    // level 0, brackets around Hebrew become R after a Hebrew word but stay L
                    // after a Latin one, which keeps both brackets facing the same way.
                    if (inside != embedding)
                    {
                        var preceding = sos;
                        for (int k = open - 1; k >= 0; k--)
                            if (Strong(t[k]) is { } p) { preceding = p; break; }
                        chosen = preceding == inside ? inside.Value : embedding;
                    }
                    SetBracket(open, chosen);
                    SetBracket(close, chosen);
                }
            }

            private void SetBracket(int k, BidiClass direction)
            {
                t[k] = direction;
                // Marks on a bracket were made neutral along with it in Weak, so they are
                // recognised by their first type and now follow the bracket.
                for (int m = k + 1; m < t.Length && owner.classes[indexes[m]] == BidiClass.NSM; m++) t[m] = direction;
            }

            /// <summary>
            /// Numbers count as right-to-left here, as the bracket and neutral rules want, though
            /// their own type is kept for the level step.
            /// </summary>
            private static BidiClass? Strong(BidiClass c) => c switch
            {
                BidiClass.L => BidiClass.L,
                BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
                _ => null,
            };

            private List<(int Open, int Close)> BracketPairs()
            {
                var pairs = new List<(int, int)>();
                var open = new List<(int Position, int Closer)>();
                for (int k = 0; k < t.Length; k++)
                {
                    if (t[k] != BidiClass.ON) continue;
                    char ch = owner.Char(indexes[k]);
                    int closer = Brackets(ch, opening: true);
                    if (closer >= 0)
                    {
                        // With 63 brackets waiting, the scan stops; pairs found so far are kept.
                        if (open.Count == 63) break;
                        open.Add((k, closer));
                        continue;
                    }
                    if (Brackets(ch, opening: false) < 0) continue;
                    // Looks for the nearest opener that fits, and drops it with those opened after
                    // it. In ([)] the round pair matches, the square opener is discarded, and the
                    // last bracket finds no partner.
                    for (int s = open.Count - 1; s >= 0; s--)
                    {
                        if (open[s].Closer != ch) continue;
                        pairs.Add((open[s].Position, k));
                        open.RemoveRange(s, open.Count - s);
                        break;
                    }
                }
                // Pairs are found in order of their closers, inner ones first, while Brackets
                // needs them by opener.
                pairs.Sort((a, b) => a.Item1.CompareTo(b.Item1));
                return pairs;
            }

            /// <summary>
            /// Each opener stands at the same index as its closer in the string below, so a new
            /// pair must be added at the same place in both.
            /// </summary>
            private const string Openers = "([{\u0F3A\u0F3C\u169B\u2045\u207D\u208D\u2329\u2768\u276A\u276C\u276E\u2770\u2772\u2774\u27E6\u27E8\u27EA\u2983\u2985\u2987\u2989\u3008\u300A\u300C\u300E\u3010\u3014\u3016\u3018\u301A\uFE59\uFE5B\uFE5D\uFF08\uFF3B\uFF5B\uFF5F\uFF62";
            private const string Closers = ")]}\u0F3B\u0F3D\u169C\u2046\u207E\u208E\u232A\u2769\u276B\u276D\u276F\u2771\u2773\u2775\u27E7\u27E9\u27EB\u2984\u2986\u2988\u298A\u3009\u300B\u300D\u300F\u3011\u3015\u3017\u3019\u301B\uFE5A\uFE5C\uFE5E\uFF09\uFF3D\uFF5D\uFF60\uFF63";

            /// <summary>For an opening bracket its closer, for a closing bracket its opener; -1 otherwise.</summary>
            private static int Brackets(char c, bool opening)
            {
                int i = (opening ? Openers : Closers).IndexOf(c);
                return i < 0 ? -1 : (opening ? Closers : Openers)[i];
            }

            private void Neutrals()
            {
                var embedding = (level & 1) == 1 ? BidiClass.R : BidiClass.L;
                for (int k = 0; k < t.Length; k++)
                {
                    if (!IsNeutral(t[k])) continue;
                    int end = k;
                    while (end < t.Length && IsNeutral(t[end])) end++;
                    var before = k == 0 ? sos : Strong(t[k - 1]) ?? embedding;
                    var after = end == t.Length ? eos : Strong(t[end]) ?? embedding;
                    // Neutrals between equal sides take that side, otherwise the embedding
                    // direction. At level 0, a space between two Hebrew words becomes R, but one
                    // between a Latin and a Hebrew word becomes L. The edges use sos and eos.
                    var chosen = before == after ? before : embedding;
                    for (int m = k; m < end; m++) t[m] = chosen;
                    k = end - 1;
                }
            }

            /// <summary>
            /// Isolate codes are included, so an isolate's two ends behave like neutral characters
            /// in the text around it. ES, ET and CS are absent because Weak has turned them into
            /// other types.
            /// </summary>
            private static bool IsNeutral(BidiClass c) =>
                c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;
        }

        private char Char(int i) => text[i];
    }
}
