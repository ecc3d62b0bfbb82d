namespace InkShield.Platform.Audio;

/// <summary>Mono sound data in memory: samples in [−1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Duration => (float)samples.Length / SampleRate;

    public override string ToString() => Name;
}
