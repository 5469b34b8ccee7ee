namespace Tavorine.Shell;

/// <summary>The short sounds: a soft click for buttons and a sparkly chime for rewards.</summary>
internal static class SoundEffects
{
    /// <summary>A soft pop: a quick downward sine sweep with a fast decay, about 60 ms long.</summary>
    public static float[] Click()
    {
        int length = (int)(0.06 * ToneVoices.SampleRate);
        var buffer = new float[length];
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)ToneVoices.SampleRate;
            double hz = 520 + 900 * Math.Exp(-t / 0.012);
            phase += 2 * Math.PI * hz / ToneVoices.SampleRate;
            double attack = Math.Min(1, t / 0.0015);
            double fadeOut = Math.Min(1, (length - i) / (0.01 * ToneVoices.SampleRate));
            buffer[i] = (float)(Math.Sin(phase) * Math.Exp(-t / 0.014) * attack * fadeOut);
        }
        return ToneVoices.Normalize(buffer, 0.55f);
    }

    /// <summary>A rising bell arpeggio with a few high glints over it, about 1.6 s long.</summary>
    public static float[] Reward()
    {
        var buffer = new float[(int)(1.6 * ToneVoices.SampleRate)];
        int[] notes = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < notes.Length; i++)
            ToneVoices.Bell(buffer, i * 0.075, notes[i], 0.3f, wrap: false, decaySeconds: 0.18 + 0.06 * i);
        var random = new Random(20240611);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.2 + random.NextDouble() * 0.7;
            double hz = 2600 + random.NextDouble() * 2400;
            ToneVoices.AddDecayingSine(buffer, at, hz, 0.08, 0.05, 0.002, wrap: false);
        }
        FadeTail(buffer, 0.15);
        return ToneVoices.Normalize(buffer, 0.6f);
    }

    /// <summary>Brings the last <paramref name="seconds"/> down to silence so the sound never ends on a step.</summary>
    private static void FadeTail(float[] buffer, double seconds)
    {
        int fade = Math.Min(buffer.Length, (int)(seconds * ToneVoices.SampleRate));
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
    }
}
