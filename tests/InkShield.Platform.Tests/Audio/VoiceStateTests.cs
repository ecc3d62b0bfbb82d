/*
 * Checks the state and position of a voice as commands and frames go by. The main test runs small
 * scripts of words separated by spaces, which Do turns into voice, audio system or clock calls,
 * and compares the end result. The other tests cover muting, changing the clip and destroying the
 * owner. A frame is a tenth of the clip, so a position reads as frames times 0.1 s.
 */
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Platform.Tests.Audio;

public sealed class VoiceStateTests : IDisposable
{
    // Frames of 0.1 s against a clip of exactly 1 s.
    private readonly HeadlessHost host = new(frameTime: 0.1f);
    private readonly AudioVoice voice;
    private readonly AudioSystem audio;

    public VoiceStateTests()
    {
        host.RunFrame();
        voice = new SceneObject("Audio").AddComponent<AudioVoice>();
        voice.Clip = new AudioClip("Tone", new float[100], 100);
        audio = AudioSystem.For(host.Engine);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Some rows traced: a loop run for 12 frames wraps from 1.2 to 0.2 s, while without the loop
    /// the voice stops and reads 0. Pitch 2 covers 0.6 s in three frames. Pausing the listener
    /// freezes the position but leaves the state Playing. With a time scale of 0 the voice still
    /// moves from 0.2 to 0.5 s, so playback does not follow scaled time.
    /// </summary>
    [Theory]
    [InlineData("play run3", VoiceState.Playing, 0.3f)]
    [InlineData("play run3 pause run3", VoiceState.Paused, 0.3f)]
    [InlineData("play run3 pause unpause run2", VoiceState.Playing, 0.5f)]
    [InlineData("play run3 stop", VoiceState.Stopped, 0)]
    [InlineData("play run3 play", VoiceState.Playing, 0)]
    [InlineData("pause unpause", VoiceState.Stopped, 0)]
    [InlineData("play run12", VoiceState.Stopped, 0)]
    [InlineData("loop play run12", VoiceState.Playing, 0.2f)]
    [InlineData("mute play run4", VoiceState.Playing, 0.4f)]
    [InlineData("pitch2 play run3", VoiceState.Playing, 0.6f)]
    [InlineData("disable play run2", VoiceState.Stopped, 0)]
    [InlineData("play run2 disable", VoiceState.Stopped, 0)]
    [InlineData("play run2 disable enable", VoiceState.Stopped, 0)]
    [InlineData("play run2 hide", VoiceState.Stopped, 0)]
    [InlineData("play run2 listenerpause run20", VoiceState.Playing, 0.2f)]
    [InlineData("play run2 listenerpause run20 listenerresume run3", VoiceState.Playing, 0.5f)]
    [InlineData("play run2 listenerpause timescale0 listenerresume run3", VoiceState.Playing, 0.5f)]
    public void VoiceFollowsItsCommandsAndTheClock(string script, VoiceState state, float position)
    {
        foreach (var step in script.Split(' '))
        {
            Do(step);
        }

        Assert.Equal(state, voice.State);
        Assert.Equal(state == VoiceState.Playing, voice.IsPlaying);
        Assert.Equal(position, voice.Time, 3);
    }

    [Fact]
    public void MutingSilencesTheVoiceButKeepsItsPlaceInTheClip()
    {
        voice.Play();
        host.RunFrames(2);
        voice.Mute = true;
        host.RunFrames(3);

        // Muting acts on the effective volume only: two audible and three muted frames add up to
        // 0.5 s.
        Assert.Equal(0, voice.EffectiveVolume);
        Assert.Equal(0.5f, voice.Time, 3);
        voice.Mute = false;
        // No frame runs after the mute is lifted, so the volume must follow the flag at once.
        Assert.Equal(1, voice.EffectiveVolume);
    }

    [Fact]
    public void ChangingTheClipStopsTheVoice()
    {
        voice.Play();
        // The new clip is assigned while the voice plays, and the stop must show without a frame
        // in between.
        voice.Clip = new AudioClip("Other", new float[10], 100);

        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void VoicesOfADestroyedObjectAreForgotten()
    {
        voice.Play();
        voice.SceneObject.Destroy();
        // Destruction takes effect during a frame, so the backend is asked only after one has run.
        host.RunFrame();

        Assert.Equal(VoiceState.Stopped, audio.Backend.StateOf(voice));
        Assert.False(voice.IsPlaying);
    }

    private void Do(string step)
    {
        switch (step)
        {
            case "play": voice.Play(); break;
            case "pause": voice.Pause(); break;
            case "unpause": voice.UnPause(); break;
            case "stop": voice.Stop(); break;
            case "loop": voice.Loop = true; break;
            case "mute": voice.Mute = true; break;
            case "pitch2": voice.Pitch = 2; break;
            case "disable": voice.Enabled = false; break;
            case "enable": voice.Enabled = true; break;
            case "hide": voice.SceneObject.SetActive(false); break;
            case "listenerpause": audio.Paused = true; break;
            case "listenerresume": audio.Paused = false; break;
            case "timescale0": host.Engine.Clock.TimeScale = 0; break;
            // Takes the number after the three letters of run, so run12 steps 12 frames. A
            // misspelt command also lands here and throws unless a number follows its third
            // character.
            default: host.RunFrames(int.Parse(step["run".Length..], System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
