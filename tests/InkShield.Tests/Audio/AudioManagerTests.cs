/*
 * Drives the audio manager through a headless host and reads back the state of its voices,
 * settings and log. Create builds a manager with one looping track and four effects, each picked
 * for one rule: Bee loops, Win is fullPlay, Fail is plain and Click is unstop. Voices exist as
 * soon as the component is added, but the music starts only with the first frame, so a test that
 * needs it playing runs a frame first. The two scenes call the same Create, which lets the last
 * test bring in a second manager.
 */
using InkShield.Audio;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;

namespace InkShield.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host;

    public AudioManagerTests()
    {
        // The lambdas run when a scene is loaded, not here, so a test that loads no scene has just
        // the managers it creates itself.
        host = new HeadlessHost([new SceneDefinition("First", () => Create()), new SceneDefinition("Second", () => Create())]);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1000 samples a second the clip holds seconds * 1000 silent samples: Click at 0.1 s has
    /// 100. Playback position and length are enough here, so the content doesn't matter.
    /// </summary>
    private static Sound Effect(string name, float seconds = 1, bool fullPlay = false, bool unstop = false, bool loop = false) => new()
    {
        name = name,
        clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000),
        fullPlay = fullPlay,
        unstop = unstop,
        loop = loop,
    };

    /// <summary>
    /// Settings, track and effects are filled in before AddComponent gets the manager, because the
    /// voices are set up from them during that call.
    /// </summary>
    private static AudioManager Create(MusicSettings? settings = null) =>
        new SceneObject("Audio").AddComponent(new AudioManager
        {
            settings = settings ?? new MusicSettings(),
            main = Effect("Music", 8, loop: true),
            sounds = [Effect("Bee", loop: true), Effect("Win", 2, fullPlay: true), Effect("Fail"), Effect("Click", 0.1f, unstop: true)],
        });

    /// <summary>
    /// GetSource throws on an unknown name, so a mistyped name fails the test instead of reading as
    /// a silent sound.
    /// </summary>
    private static bool Playing(AudioManager audio, string name) => audio.GetSource(name).IsPlaying;

    [Fact]
    public void TheMusicStartsBeforeTheFirstFrameAtTheChosenVolume()
    {
        var audio = Create(new MusicSettings(true, true, 0.4f));
        host.RunFrame();
        Assert.True(audio.main.source!.IsPlaying);
        Assert.Equal(0.4f, audio.main.source.Volume);
        Assert.Same(audio, AudioManager.Instance);
    }

    [Fact]
    public void EachSoundGetsItsOwnVoiceAndTheSetUpIsLogged()
    {
        var audio = Create();
        // One voice for the track plus four for the effects. No frame has run yet, so set-up can't
        // depend on the start of the music.
        Assert.Equal(5, audio.SceneObject.GetComponents<AudioVoice>().Count());
        Assert.Equal(["Add sound Music", "Add sound Bee", "Add sound Win", "Add sound Fail", "Add sound Click"], host.Log.Lines.Where(l => l.StartsWith("Add sound", StringComparison.Ordinal)));
        Assert.True(audio.GetSource("Bee").Loop);
    }

    [Fact]
    public void WithEffectsOffAPlayRequestDoesNothingAndTheMusicPlaysOn()
    {
        var audio = Create();
        host.RunFrame();
        audio.SoundSwitch(false);
        audio.PlaySound("Win");
        Assert.False(Playing(audio, "Win"));
        Assert.True(audio.main.source!.IsPlaying);
        Assert.False(audio.settings.isSound);
        Assert.Contains("Sound False", host.Log.Lines);
    }

    [Fact]
    public void SwitchingEffectsOffSilencesAPlayingEffectUntilSwitchedOnAgain()
    {
        var audio = Create();
        host.RunFrame();
        audio.PlaySound("Bee");
        audio.SoundSwitch(false);
        Assert.False(Playing(audio, "Bee"));
        audio.SoundSwitch(true);
        // Bee is asked for again after the switch, so the test holds only that requests are obeyed
        // once more, not that the old playback resumes.
        audio.PlaySound("Bee");
        Assert.True(Playing(audio, "Bee"));
    }

    [Fact]
    public void MusicSwitchedOffBeforeTheStartDoesNotStartAndSwitchingItOnPlaysIt()
    {
        var audio = Create(new MusicSettings(true, false, 1));
        // Several frames pass so that a start that is merely late would show up too.
        host.RunFrames(3);
        Assert.False(audio.main.source!.IsPlaying);
        audio.MusicSwitch(true);
        Assert.True(audio.main.source.IsPlaying);
        Assert.True(audio.settings.isMusic);
        Assert.Contains("Music True", host.Log.Lines);
    }

    [Fact]
    public void MusicSwitchedOffPausesTheTrack()
    {
        var audio = Create();
        host.RunFrame();
        audio.MusicSwitch(false);
        // Checks for Paused because IsPlaying would be false for a stopped voice as well.
        Assert.Equal(VoiceState.Paused, audio.main.source!.State);
    }

    [Fact]
    public void StoppingAllSoundsSparesTheMusicAndTheUnstoppableOnes()
    {
        var audio = Create();
        host.RunFrame();
        // No frame runs between these requests and the checks, so the 0.1 s Click can't have ended
        // by itself. Win is stopped although it is fullPlay: that flag guards against a restart,
        // and unstop alone guards against StopAllSounds.
        foreach (var name in new[] { "Bee", "Win", "Fail", "Click" })
        {
            audio.PlaySound(name);
        }

        audio.StopAllSounds();
        Assert.False(Playing(audio, "Bee"));
        Assert.False(Playing(audio, "Win"));
        Assert.False(Playing(audio, "Fail"));
        Assert.True(Playing(audio, "Click"));
        Assert.True(audio.main.source!.IsPlaying);
    }

    [Theory]
    [InlineData("Win", true)]
    [InlineData("Fail", false)]
    public void AFullPlaySoundPlaysOnToItsEndWhileOthersRestart(string name, bool keepsPosition)
    {
        var audio = Create();
        host.RunFrame();
        audio.PlaySound(name);
        // The 20 frames must move the position off zero yet stay within Fail's one second.
        host.RunFrames(20);
        var before = audio.GetSource(name).Time;
        audio.PlaySound(name);
        // With a position of 0 the Win and Fail cases would expect the same value and prove
        // nothing.
        Assert.True(before > 0);
        Assert.Equal(keepsPosition ? before : 0, audio.GetSource(name).Time);
    }

    /// <summary>
    /// An unknown name has three outcomes: play and stop requests return quietly, FindSound gives
    /// null and GetSource throws.
    /// </summary>
    [Fact]
    public void UnknownNamesAreIgnored()
    {
        var audio = Create();
        audio.PlaySound("Nope");
        audio.StopSound("Nope");
        Assert.Null(audio.FindSound("Nope"));
        Assert.Throws<ArgumentException>(() => audio.GetSource("Nope"));
    }

    [Fact]
    public void AMissingVoiceIsSetUpAgainOnTheNextRequest()
    {
        var audio = Create();
        host.RunFrame();
        var fail = audio.FindSound("Fail")!;
        // Drops the voice made at set-up; the PlaySound overload that takes a Sound has to give it
        // a new one before playing.
        fail.source = null;
        audio.PlaySound(fail);
        Assert.True(fail.source!.IsPlaying);
    }

    [Fact]
    public void ASilenceMutesTheMusicForItsGameTimeOnly()
    {
        var audio = Create();
        host.RunFrame();
        audio.SilentMusic(1);
        Assert.True(audio.main.source!.Mute);
        // Checked on both sides of the one second asked for: still muted at 0.9, audible at 0.9 +
        // 0.2 = 1.1.
        host.RunSeconds(0.9f);
        Assert.True(audio.main.source.Mute);
        host.RunSeconds(0.2f);
        Assert.False(audio.main.source.Mute);
        Assert.True(audio.main.source.IsPlaying);
    }

    [Fact]
    public void UnmutingEndsASilenceEarly()
    {
        var audio = Create();
        host.RunFrame();
        audio.SilentMusic(3);
        audio.MuteMusic(false);
        Assert.False(audio.main.source!.Mute);
    }

    [Fact]
    public void TheVolumeChangesTheMusicOnly()
    {
        var audio = Create();
        host.RunFrame();
        audio.VolumeChange(0.25f);
        Assert.Equal(0.25f, audio.main.source!.Volume);
        Assert.Equal(0.25f, audio.settings.Volume);
        Assert.Equal(1f, audio.GetSource("Bee").Volume);
    }

    [Fact]
    public void ListenerPauseHoldsEveryVoice()
    {
        var audio = Create();
        host.RunFrame();
        audio.Pause();
        // Read after the pause, so the exact comparison below allows no drift at all.
        var position = audio.main.source!.Time;
        host.RunFrames(10);
        Assert.Equal(position, audio.main.source.Time);
        audio.Resume();
        host.RunFrames(10);
        Assert.True(audio.main.source.Time > position);
    }

    [Fact]
    public void ASecondManagerArrivingWithASceneIsDestroyedAndTheMusicPlaysOn()
    {
        host.LoadScene("First");
        host.RunFrames(10);
        var survivor = AudioManager.Instance!;
        // Marks the survivor: the manager of the second scene comes with fresh settings that have
        // effects on, so isSound still being false at the end shows they did not replace these.
        survivor.SoundSwitch(false);
        var position = survivor.main.source!.Time;
        host.Engine.Scenes.Load("Second");
        host.RunFrames(10);
        Assert.Same(survivor, AudioManager.Instance);
        Assert.True(survivor.Alive);
        Assert.Single(host.Engine.Lifecycle.Objects, o => o.Name == "Audio" && o.Alive);
        Assert.True(survivor.main.source.IsPlaying);
        // Holds only while the track has not wrapped, so the frames run here must stay well inside
        // its 8 seconds.
        Assert.True(survivor.main.source.Time > position);
        Assert.False(survivor.settings.isSound);
    }
}
