namespace Tavorine.Shell;

/// <summary>
/// The background music: eight bars in C major at 90 beats a minute over the chords C, Am, F, G (twice), with
/// a bell melody, a plucked arpeggio, a bass and a quiet pad. Every note's tail wraps round to the start of the
/// buffer, so the loop point cannot be heard.
/// </summary>
internal static class LoopingTune
{
    private const double BeatSeconds = 60.0 / 90.0;
    private const int BeatsPerBar = 4;

    /// <summary>Chord roots (MIDI, octave 3) and their three tones, one chord a bar.</summary>
    private static readonly int[][] Chords =
    {
        new[] { 48, 52, 55 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 },
        new[] { 48, 52, 55 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 },
    };

    /// <summary>The melody as (bar, beat in bar, length in beats, MIDI note).</summary>
    private static readonly (int Bar, double Beat, double Length, int Note)[] Melody =
    {
        (0, 0, 1, 76), (0, 1, 1, 79), (0, 2, 1.5, 84), (0, 3.5, 0.5, 83),
        (1, 0, 1.5, 81), (1, 1.5, 0.5, 79), (1, 2, 2, 76),
        (2, 0, 1, 77), (2, 1, 1, 81), (2, 2, 1, 84), (2, 3, 1, 81),
        (3, 0, 1.5, 79), (3, 1.5, 0.5, 77), (3, 2, 2, 74),
        (4, 0, 1, 76), (4, 1, 1, 79), (4, 2, 1, 76), (4, 3, 1, 72),
        (5, 0, 1, 72), (5, 1, 1, 76), (5, 2, 2, 81),
        (6, 0, 1, 81), (6, 1, 1, 79), (6, 2, 1, 77), (6, 3, 1, 76),
        (7, 0, 1.5, 74), (7, 1.5, 0.5, 76), (7, 2, 2, 74),
    };

    /// <summary>Which chord tone each eighth note of the arpeggio plays (index into the chord, +3 an octave up).</summary>
    private static readonly int[] ArpeggioPattern = { 0, 2, 4, 2, 3, 2, 4, 5 };

    public static double LengthSeconds => Chords.Length * BeatsPerBar * BeatSeconds;

    public static float[] Render()
    {
        var buffer = new float[(int)Math.Round(LengthSeconds * ToneVoices.SampleRate)];
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double barStart = bar * BeatsPerBar * BeatSeconds;
            var chord = Chords[bar];
            ToneVoices.Bass(buffer, barStart, chord[0] - 12, 0.5f, wrap: true);
            ToneVoices.Bass(buffer, barStart + 2 * BeatSeconds, chord[0] - 12, 0.35f, wrap: true);
            foreach (var tone in chord)
                ToneVoices.Pad(buffer, barStart, BeatsPerBar * BeatSeconds * 1.25, tone + 12, 0.05f, wrap: true);
            for (int eighth = 0; eighth < ArpeggioPattern.Length; eighth++)
            {
                int step = ArpeggioPattern[eighth];
                int note = chord[step % 3] + 24 + 12 * (step / 3);
                float accent = eighth % 2 == 0 ? 0.16f : 0.11f;
                ToneVoices.Pluck(buffer, barStart + eighth * BeatSeconds / 2, note, accent, wrap: true);
            }
        }
        foreach (var (bar, beat, length, note) in Melody)
        {
            double start = (bar * BeatsPerBar + beat) * BeatSeconds;
            ToneVoices.Bell(buffer, start, note, 0.28f, wrap: true, decaySeconds: 0.35 + 0.3 * length);
        }
        return ToneVoices.Normalize(buffer, 0.7f);
    }
}
