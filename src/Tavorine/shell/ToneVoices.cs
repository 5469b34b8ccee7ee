namespace Tavorine.Shell;

/// <summary>
/// The instruments of the synthesized sounds. Each voice adds one note into a sample buffer; a note that runs
/// past the end of the buffer wraps to its start when <c>wrap</c> is set, which is what makes a loop seamless.
/// </summary>
internal static class ToneVoices
{
    public const int SampleRate = 44100;

    public static double MidiToHz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// A soft plucked string: a few harmonics, each dying away faster than the one below, after a short attack.
    /// </summary>
    public static void Pluck(float[] buffer, double startSeconds, int midi, float gain, bool wrap, double decaySeconds = 0.35)
    {
        double f = MidiToHz(midi);
        var partials = new (double Ratio, double Level, double DecayScale)[] { (1, 1, 1), (2, 0.45, 0.55), (3, 0.18, 0.35), (4, 0.07, 0.25) };
        foreach (var (ratio, level, decayScale) in partials)
            AddDecayingSine(buffer, startSeconds, f * ratio, gain * level, decaySeconds * decayScale, 0.004, wrap);
    }

    /// <summary>
    /// A soft bell: frequency modulation with an inharmonic ratio whose brightness fades faster than its body.
    /// The modulator turns as a phasor and the envelopes shrink by a factor a sample, so each sample costs one sine.
    /// </summary>
    public static void Bell(float[] buffer, double startSeconds, int midi, float gain, bool wrap, double decaySeconds = 0.9)
    {
        const double ratio = 3.5;
        const double index = 1.3;
        double f = MidiToHz(midi);
        int start = (int)Math.Round(startSeconds * SampleRate);
        int length = (int)(decaySeconds * 5.5 * SampleRate);
        double attack = 0.006 * SampleRate;
        double w = 2 * Math.PI * f / SampleRate;
        double cm = Math.Cos(w * ratio), sm = Math.Sin(w * ratio);
        double mRe = 1, mIm = 0;
        double env = gain, envDecay = Math.Exp(-1 / (decaySeconds * SampleRate));
        double bright = index, brightDecay = Math.Exp(-1 / (decaySeconds * 0.3 * SampleRate));
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double sample = Math.Sin(phase + bright * mIm);
            double fadeIn = i < attack ? i / attack : 1;
            double fadeOut = Math.Min(1, (length - i) / attack);
            if (!Add(buffer, start + i, (float)(env * fadeIn * fadeOut * sample), wrap)) break;
            phase += w;
            if (phase > Math.Tau) phase -= Math.Tau;
            (mRe, mIm) = (mRe * cm - mIm * sm, mRe * sm + mIm * cm);
            env *= envDecay;
            bright *= brightDecay;
        }
    }

    /// <summary>A warm bass note: a sine with a touch of its octave, swelling in and dying slowly.</summary>
    public static void Bass(float[] buffer, double startSeconds, int midi, float gain, bool wrap)
    {
        double f = MidiToHz(midi);
        AddDecayingSine(buffer, startSeconds, f, gain, 0.7, 0.015, wrap);
        AddDecayingSine(buffer, startSeconds, f * 2, gain * 0.25, 0.35, 0.015, wrap);
    }

    /// <summary>A quiet held chord tone with its octave, fading in and out over its length, for warmth under the tune.</summary>
    public static void Pad(float[] buffer, double startSeconds, double lengthSeconds, int midi, float gain, bool wrap)
    {
        double f = MidiToHz(midi);
        int start = (int)Math.Round(startSeconds * SampleRate);
        int length = (int)(lengthSeconds * SampleRate);
        double w = 2 * Math.PI * f / SampleRate;
        double cw = Math.Cos(w), sw = Math.Sin(w);
        double ce = Math.Cos(Math.PI / length), se = Math.Sin(Math.PI / length);
        double re = 1, im = 0, envRe = 1, envIm = 0;
        for (int i = 0; i < length; i++)
        {
            double env = envIm * envIm;
            double sample = im + 0.3 * (2 * im * re);
            if (!Add(buffer, start + i, (float)(gain * env * sample), wrap)) break;
            (re, im) = (re * cw - im * sw, re * sw + im * cw);
            (envRe, envIm) = (envRe * ce - envIm * se, envRe * se + envIm * ce);
        }
    }

    /// <summary>
    /// A sine that starts after a linear attack and decays exponentially, computed by rotating a phasor
    /// (one multiply per sample instead of a sine call).
    /// </summary>
    public static void AddDecayingSine(float[] buffer, double startSeconds, double hz, double gain, double decaySeconds,
                                       double attackSeconds, bool wrap)
    {
        if (hz >= SampleRate / 2.0) return;
        int start = (int)Math.Round(startSeconds * SampleRate);
        int length = (int)(decaySeconds * 7 * SampleRate);
        double attack = Math.Max(1, attackSeconds * SampleRate);
        double w = 2 * Math.PI * hz / SampleRate;
        double cw = Math.Cos(w), sw = Math.Sin(w);
        double re = 1, im = 0;
        double decay = Math.Exp(-1 / (decaySeconds * SampleRate));
        double env = gain;
        for (int i = 0; i < length; i++)
        {
            double value = env * Math.Min(1, i / attack) * im;
            if (!Add(buffer, start + i, (float)value, wrap)) break;
            (re, im) = (re * cw - im * sw, re * sw + im * cw);
            env *= decay;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float loudest = 0;
        foreach (var v in buffer) loudest = Math.Max(loudest, Math.Abs(v));
        if (loudest > 0)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= peak / loudest;
        return buffer;
    }

    /// <summary>Adds a sample at an index (wrapped into the buffer, or dropped past its end); false once past the end.</summary>
    private static bool Add(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap) index %= buffer.Length;
        else if (index >= buffer.Length) return false;
        if (index >= 0) buffer[index] += value;
        return true;
    }
}
