/*
 * Checks the generated clips by their samples alone, without a host: length, rate and loudness, a
 * seamless join for the looping ones and quiet ends for the notes.
 */
using InkShield.Audio;
using InkShield.Platform.Audio;

namespace InkShield.Tests.Audio;

public sealed class GameClipsTests
{
    public static TheoryData<string, float> Lengths => new()
    {
        { "Bee", 1f },
        { "Fail", 0.9f },
        { "Win", 1f },
        { "Click", 0.06f },
        { "Coin", 0.35f },
        { "Music", 8f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachClipHasItsLengthAndASoftPeak(string name, float seconds)
    {
        // Single fails on a missing name and on a duplicate one.
        var clip = Assert.Single(GameClips.All(), c => c.Name == name);
        var peak = Peak(clip);

        // Both lengths are rounded to two decimals, so 0.062 s would pass as 0.06.
        Assert.Equal(seconds, clip.Duration, 2);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(peak, 0.1f, 0.6f);
    }

    [Theory]
    [InlineData("Bee")]
    [InlineData("Music")]
    public void LoopingClipsJoinTheirEndToTheirStartWithoutAJump(string name)
    {
        var samples = Assert.Single(GameClips.All(), c => c.Name == name).Samples;

        Assert.InRange(MathF.Abs(samples[^1] - samples[0]), 0, 0.05f);
    }

    [Fact]
    public void NotesFadeInSoTheySoundWithoutAClick()
    {
        // Bee may start and end away from zero, as only its join matters. Music meets both rules:
        // ends below 0.01 differ by less than 0.02.
        foreach (var clip in GameClips.All().Where(c => c.Name != "Bee"))
        {
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, clip.Name);
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, clip.Name);
        }
    }

    private static float Peak(AudioClip clip)
    {
        // An empty clip would give 0 and fail the lower bound of 0.1.
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
