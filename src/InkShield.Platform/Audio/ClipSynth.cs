namespace InkShield.Platform.Audio;

/// <summary>
/// The game's sounds, synthesised in memory: soft sine-based notes with short envelopes, each clip scaled to a
/// gentle peak so nothing clips at full volume.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    private const float Eighth = 0.25f;

    // A bright, simple tune in C major (MIDI note numbers, one per eighth; 0 rests), over a I–vi–IV–V bass.
    private static readonly int[] Melody =
    [
        72, 0, 76, 79, 76, 0, 74, 72,
        69, 0, 72, 76, 74, 0, 72, 69,
        65, 0, 69, 72, 74, 72, 69, 67,
        67, 0, 71, 74, 72, 0, 0, 0,
    ];

    private static readonly int[] Bass = [48, 55, 45, 52, 41, 48, 43, 50];

    /// <summary>All six clips, named "Bee", "Fail", "Win", "Click", "Coin" and "Music".</summary>
    public static IReadOnlyList<AudioClip> All() => [Bee(), Fail(), Win(), Click(), Coin(), Music()];

    /// <summary>One second of buzzing that loops seamlessly: every partial and the wobble fit whole cycles into it.</summary>
    public static AudioClip Bee()
    {
        var samples = new float[SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var wobble = 0.75f + (0.25f * MathF.Sin(2 * MathF.PI * 6 * t));
            var tone = 0f;
            for (var h = 1; h <= 5; h++)
            {
                tone += MathF.Sin(2 * MathF.PI * 180 * h * t) / (h * h);
            }

            samples[i] = wobble * tone;
        }

        return Finish("Bee", samples, 0.3f);
    }

    /// <summary>Three falling notes.</summary>
    public static AudioClip Fail() => Notes("Fail", [(0, 67), (0.25f, 64), (0.5f, 60)], 0.4f, 0.9f, 0.45f);

    /// <summary>A rising arpeggio to the octave.</summary>
    public static AudioClip Win() => Notes("Win", [(0, 72), (0.15f, 76), (0.3f, 79), (0.45f, 84)], 0.55f, 1.0f, 0.45f);

    /// <summary>A short soft tick.</summary>
    public static AudioClip Click() => Notes("Click", [(0, 91)], 0.06f, 0.06f, 0.3f);

    /// <summary>The classic two-note coin chime.</summary>
    public static AudioClip Coin() => Notes("Coin", [(0, 83), (0.08f, 88)], 0.27f, 0.35f, 0.35f);

    /// <summary>Eight seconds of melody over a bass line; it loops seamlessly because every note ends inside the clip.</summary>
    public static AudioClip Music()
    {
        var samples = new float[(int)(Melody.Length * Eighth * SampleRate)];
        for (var i = 0; i < Melody.Length; i++)
        {
            if (Melody[i] != 0)
            {
                AddNote(samples, i * Eighth, Eighth * 1.6f, Frequency(Melody[i]), 1f);
            }
        }

        for (var i = 0; i < Bass.Length; i++)
        {
            AddNote(samples, i * 4 * Eighth, 4 * Eighth, Frequency(Bass[i]), 0.6f);
        }

        return Finish("Music", samples, 0.3f);
    }

    private static AudioClip Notes(string name, (float Start, int Note)[] notes, float noteLength, float duration, float peak)
    {
        var samples = new float[(int)(duration * SampleRate)];
        foreach (var (start, note) in notes)
        {
            AddNote(samples, start, Math.Min(noteLength, duration - start), Frequency(note), 1);
        }

        return Finish(name, samples, peak);
    }

    /// <summary>A sine with a touch of its octave, a 10 ms attack, an exponential decay and a fade to silence at its end.</summary>
    private static void AddNote(float[] samples, float start, float length, float frequency, float gain)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), samples.Length - first);
        var attack = 0.01f * SampleRate;
        var fade = Math.Min(0.02f * SampleRate, count / 2f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var envelope = Math.Min(1, i / attack) * MathF.Exp(-3 * t / length) * Math.Min(1, (count - i) / fade);
            var wave = MathF.Sin(2 * MathF.PI * frequency * t) + (0.25f * MathF.Sin(4 * MathF.PI * frequency * t));
            samples[first + i] += gain * envelope * wave;
        }
    }

    private static float Frequency(int midiNote) => 440 * MathF.Pow(2, (midiNote - 69) / 12f);

    private static AudioClip Finish(string name, float[] samples, float peak)
    {
        var loudest = samples.Max(MathF.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }

        return new AudioClip(name, samples, SampleRate);
    }
}
