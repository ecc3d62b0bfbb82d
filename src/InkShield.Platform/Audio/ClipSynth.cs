namespace InkShield.Platform.Audio;

/// <summary>
/// Building blocks for sounds made in memory: buffers at one sample rate, soft notes (a sine with a touch of its
/// octave under a short envelope), harmonic tones under a tremolo, and a last scaling to a gentle peak so nothing
/// clips at full volume.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>A silent buffer <paramref name="seconds"/> long, for notes to be added to.</summary>
    public static float[] Silence(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>A buffer <paramref name="seconds"/> long holding <paramref name="wave"/> of each sample's time in seconds.</summary>
    public static float[] Wave(float seconds, Func<float, float> wave)
    {
        var samples = Silence(seconds);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = wave((float)i / SampleRate);
        }

        return samples;
    }

    /// <summary>The first <paramref name="partials"/> harmonics of <paramref name="frequency"/> at time <paramref name="t"/>, the h-th at 1/h², a soft buzz.</summary>
    public static float Harmonics(float frequency, int partials, float t)
    {
        var tone = 0f;
        for (var h = 1; h <= partials; h++)
        {
            tone += MathF.Sin(2 * MathF.PI * frequency * h * t) / (h * h);
        }

        return tone;
    }

    /// <summary>A gain that swings <paramref name="rate"/> times a second between 1 − 2·<paramref name="depth"/> and 1.</summary>
    public static float Tremolo(float rate, float depth, float t) => 1 - depth + (depth * MathF.Sin(2 * MathF.PI * rate * t));

    /// <summary>The pitch of a MIDI note number in hertz (69 is the A at 440).</summary>
    public static float Frequency(int midiNote) => 440 * MathF.Pow(2, (midiNote - 69) / 12f);

    /// <summary>
    /// Adds a note at <paramref name="start"/> seconds: a sine with a touch of its octave, a 10 ms attack, an
    /// exponential decay over <paramref name="length"/> and a fade to silence at its end, cut at the buffer's end.
    /// </summary>
    public static void AddNote(float[] samples, float start, float length, float frequency, float gain)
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

    /// <summary>A clip <paramref name="duration"/> seconds long of notes (start in seconds, MIDI number) that each ring <paramref name="noteLength"/> at most.</summary>
    public static AudioClip Notes(string name, (float Start, int Note)[] notes, float noteLength, float duration, float peak)
    {
        var samples = Silence(duration);
        foreach (var (start, note) in notes)
        {
            AddNote(samples, start, Math.Min(noteLength, duration - start), Frequency(note), 1);
        }

        return Clip(name, samples, peak);
    }

    /// <summary>The samples as a clip, scaled so the loudest one reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static AudioClip Clip(string name, float[] samples, float peak)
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
