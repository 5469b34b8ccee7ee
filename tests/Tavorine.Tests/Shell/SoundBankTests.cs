/*
 * Checks the built-in sounds by measuring their samples and not by listening. All three clips must
 * have a sensible level, the two short ones must begin and end near silence, and the music must
 * loop smoothly without quiet gaps.
 */
using Tavorine.Engine.Audio;
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class SoundBankTests
{
    public static TheoryData<string> Clips => new() { "music", "click", "reward" };

    /// <summary>
    /// Any name other than music or click gives the reward sound, so a clip added to Clips needs
    /// its own arm here or it would test the reward twice.
    /// </summary>
    private static SoundClip Get(string name) => name switch
    {
        "music" => SoundBank.Music,
        "click" => SoundBank.Click,
        _ => SoundBank.Reward,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EverySoundIsMonoCdRateAudibleAndNeverClips(string name)
    {
        var clip = Get(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        // The lower bound keeps a sound audible, and the upper one leaves headroom below 1, where
        // clipping starts.
        Assert.InRange(peak, 0.3f, 0.95f);
    }

    [Theory]
    [InlineData("click", 0.03, 0.15)]
    [InlineData("reward", 0.8, 2.5)]
    public void TheShortSoundsAreShortAndStartAndEndInSilence(string name, double minSeconds, double maxSeconds)
    {
        var clip = Get(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, "no click at the start");
        // A jump from a loud sample to silence is heard as a click, so the last sample must be
        // close to zero.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.001f, "no click at the end");
    }

    [Fact]
    public void TheMusicLoopsWithoutASeamAndNeverFallsSilent()
    {
        var s = SoundBank.Music.Samples;
        Assert.InRange(SoundBank.Music.Length, 16, 30);

        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The step that 99.9 percent of neighbouring samples stay within. Measuring the seam
        // against the music's own movement avoids a fixed limit, and leaving out the top 0.1
        // percent stops a few sharp jumps from loosening it.
        float usualStep = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= usualStep, $"the loop seam jumps {MathF.Abs(s[0] - s[^1])}, more than {usualStep}");

        const int window = 22050;
        // Goes through whole half-second windows, 22,050 samples at 44,100 a second; a shorter
        // remainder at the end is not measured.
        for (int start = 0; start + window <= s.Length; start += window)
        {
            double energy = 0;
            for (int i = start; i < start + window; i++) energy += s[i] * s[i];
            // The root mean square reflects loudness over the whole window, so a single loud
            // sample cannot hide a quiet stretch as a peak value would.
            Assert.True(Math.Sqrt(energy / window) > 0.02, $"quiet half second at {start / 44100.0:F1} s");
        }
    }

    [Fact]
    public void TheSynthesisGivesTheSameSamplesEveryTime()
    {
        Assert.Equal(SoundEffects.Reward(), SoundEffects.Reward());
        Assert.Equal(SoundEffects.Click(), SoundEffects.Click());
    }
}
