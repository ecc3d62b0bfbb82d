/*
 * Checks the sound synthesis on raw sample buffers: note pitch, fades, peak scaling, note timing
 * and periodic waves. Times in seconds are turned into sample indexes through the synthesiser's
 * sample rate, and the samples there are compared with silence, a peak or a computed value.
 */
using InkShield.Platform.Audio;

namespace InkShield.Platform.Tests.Audio;

public sealed class ClipSynthTests
{
    /// <summary>
    /// Note 69 is the 440 Hz reference and 12 notes make an octave, so 81 doubles it and 57 halves
    /// it.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.63f)]
    public void MidiNotesHaveTheirPitch(int note, float hertz) => Assert.Equal(hertz, ClipSynth.Frequency(note), 0.01f);

    [Fact]
    public void ANoteFadesInAndOutAndDecays()
    {
        var samples = ClipSynth.Silence(0.5f);
        ClipSynth.AddNote(samples, 0.1f, 0.3f, 440, 1);
        var first = (int)(0.1f * ClipSynth.SampleRate);
        var last = first + (int)(0.3f * ClipSynth.SampleRate) - 1;

        Assert.All(samples[..first], s => Assert.Equal(0, s));
        Assert.All(samples[(last + 1)..], s => Assert.Equal(0, s));
        Assert.InRange(MathF.Abs(samples[first]), 0, 0.01f);
        Assert.InRange(MathF.Abs(samples[last]), 0, 0.01f);
        // Compares the loudest of 2000 samples at either end, since single samples swing through
        // zero and say little about loudness.
        Assert.True(Loudest(samples[first..(first + 2000)]) > 2 * Loudest(samples[(last - 2000)..last]), "the note decays");
    }

    [Fact]
    public void ANoteIsCutAndStillFadesAtTheBuffersEnd()
    {
        var samples = ClipSynth.Silence(0.2f);
        // The note asks for 1 s but only 0.1 s of buffer is left, so its fade must end at the cut
        // and not at the requested length.
        ClipSynth.AddNote(samples, 0.1f, 1, 440, 1);

        Assert.True(Loudest(samples) > 0.5f);
        Assert.InRange(MathF.Abs(samples[^1]), 0, 0.01f);
    }

    [Fact]
    public void AClipIsScaledToItsPeakAndSilenceStaysSilent()
    {
        // The largest magnitude is 2, so a peak of 0.4 scales the samples by 0.2 and keeps their
        // signs. The silent buffer has a peak of zero, which must not lead to a division.
        var loud = ClipSynth.Clip("loud", [0.5f, -2f, 1f], 0.4f);
        var silent = ClipSynth.Clip("silent", ClipSynth.Silence(0.1f), 0.4f);

        Assert.Equal([0.1f, -0.4f, 0.2f], loud.Samples.ToArray());
        Assert.Equal(ClipSynth.SampleRate, loud.SampleRate);
        Assert.All(silent.Samples.ToArray(), s => Assert.Equal(0, s));
    }

    [Fact]
    public void NotesRingForTheirLengthInsideTheClip()
    {
        // The notes start at 0 and 0.2 s and ring for 0.1 s, so the stretch from 0.1 to 0.2 s must
        // be exactly silent.
        var clip = ClipSynth.Notes("two", [(0, 69), (0.2f, 76)], 0.1f, 0.3f, 0.5f);
        var samples = clip.Samples.ToArray();
        var gapStart = (int)(0.1f * ClipSynth.SampleRate);
        var gapEnd = (int)(0.2f * ClipSynth.SampleRate);

        Assert.Equal(0.3f, clip.Duration, 3);
        Assert.Equal(0.5f, Loudest(samples), 4);
        Assert.All(samples[gapStart..gapEnd], s => Assert.Equal(0, s));
    }

    [Fact]
    public void AHarmonicToneUnderATremoloRepeatsWithItsCycles()
    {
        // 100 Hz partials and a 5 Hz tremolo both fit whole cycles into a fifth of a second.
        var samples = ClipSynth.Wave(0.4f, t => ClipSynth.Tremolo(5, 0.25f, t) * ClipSynth.Harmonics(100, 4, t));
        var period = (int)(0.2f * ClipSynth.SampleRate);

        // At 0.0013 s a 100 Hz tone has made 0.13 of a cycle, an angle of 0.26 pi. Partial n
        // multiplies the angle by n and is weighted by 1/n², hence the 4 and the 9.
        Assert.Equal(MathF.Sin(0.26f * MathF.PI) + (MathF.Sin(0.52f * MathF.PI) / 4) + (MathF.Sin(0.78f * MathF.PI) / 9), ClipSynth.Harmonics(100, 3, 0.0013f), 4);
        Assert.Equal(samples[123], samples[123 + period], 3);
        // A 5 Hz cycle lasts 0.2 s, so 0.05 s is its crest and 0.15 s its trough, where the gain
        // is 1 - 2 * 0.25 = 0.5.
        Assert.Equal(1f, ClipSynth.Tremolo(5, 0.25f, 0.05f), 4);
        Assert.Equal(0.5f, ClipSynth.Tremolo(5, 0.25f, 0.15f), 4);
    }

    private static float Loudest(float[] samples) => samples.Max(MathF.Abs);
}
