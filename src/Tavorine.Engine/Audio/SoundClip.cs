namespace Tavorine.Engine.Audio;

/// <summary>A sound as mono 32-bit float samples at a sample rate.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0;
}
