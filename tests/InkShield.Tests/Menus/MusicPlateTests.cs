/*
 * Checks that the settings panel and the audio manager agree: the panel shows the stored choices
 * when it opens, and its switches and slider act on the playing voices. Start runs Build, which
 * makes the manager and a hidden panel. A test then shows the panel and runs a frame before
 * working its widgets.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Tests.Menus;

public sealed class MusicPlateTests : IDisposable
{
    private readonly MenuTestHost game;
    /// <summary>
    /// Build hands this to the manager, so a test that wants other settings must change them before
    /// Start.
    /// </summary>
    private readonly MusicSettings startSettings = new() { isMusic = true, isSound = true, Volume = 0.8f };
    private AudioManager audio = null!;
    private MusicPlate plate = null!;

    public MusicPlateTests() => game = new MenuTestHost(Build);

    /// <summary>
    /// Looked up at each use through the manager, which is null until Build has run.
    /// </summary>
    private AudioVoice Music => audio.main.source!;

    private AudioVoice Effect => audio.sounds[0].source!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OpeningThePanelWithTheMusicOffShowsItOffAndSwitchingItOnPlaysTheMusic()
    {
        startSettings.isMusic = false;
        game.Start();
        // The manager obeys the setting by itself, before the panel has been shown.
        Assert.False(Music.IsPlaying);

        plate.SceneObject.SetActive(true);
        game.Host.RunFrame();
        Assert.False(plate.music.IsOn);
        Assert.True(plate.sound.IsOn);

        game.Click(plate.music);

        Assert.True(Music.IsPlaying);
        Assert.True(audio.settings.isMusic);
        Assert.Contains("Music True", game.Host.Log.Lines);
    }

    [Fact]
    public void ShowingTheChoicesSwitchesNothing()
    {
        startSettings.isSound = false;
        game.Start();
        // Drops the lines of the start, so the last check sees only what showing the panel logs.
        game.Host.Log.Clear();

        plate.SceneObject.SetActive(true);
        game.Host.RunFrames(2);

        // The panel works on the manager's own settings object, not on a copy, so a choice made in
        // one is seen by the other.
        Assert.Same(audio.settings, plate.settings);
        Assert.False(plate.sound.IsOn);
        Assert.Equal(0.8f, plate.slider.Value);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.StartsWith("Sound", StringComparison.Ordinal) || l.StartsWith("Music", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEffectsSwitchSilencesEffectsButNotTheMusic()
    {
        game.Start();
        plate.SceneObject.SetActive(true);
        game.Host.RunFrame();

        game.Click(plate.sound);

        Assert.False(audio.settings.isSound);
        // Switching effects off disables the voice, while the music's voice plays on.
        Assert.False(Effect.Enabled);
        Assert.True(Music.IsPlaying);
        Assert.Contains("Sound False", game.Host.Log.Lines);
    }

    [Fact]
    public void DraggingTheSliderChangesOnlyTheMusicVolume()
    {
        game.Start();
        plate.SceneObject.SetActive(true);
        game.Host.RunFrame();
        var effectVolume = Effect.Volume;
        var rect = plate.slider.Layout.Rect;

        // Drag takes canvas points, hence Rect and not ScreenRect. On the track of 800 units it
        // presses at 640, the place of the starting volume 0.8, and lets go at 200, which is 0.25.
        game.Drag(new Vector2(rect.X + (rect.Width * 0.8f), rect.Center.Y), new Vector2(rect.X + (rect.Width * 0.25f), rect.Center.Y));
        game.Host.RunFrames(2);

        Assert.Equal(0.25f, plate.slider.Value, 2);
        Assert.Equal(plate.slider.Value, Music.Volume);
        Assert.Equal(plate.slider.Value, audio.settings.Volume);
        Assert.Equal(effectVolume, Effect.Volume);
    }

    [Fact]
    public void ShowingThePanelAgainKeepsTheChoicesMade()
    {
        game.Start();
        plate.SceneObject.SetActive(true);
        game.Host.RunFrame();
        game.Click(plate.music);

        // Hiding and showing again must not bring back the starting settings, in which the music
        // is on.
        plate.SceneObject.SetActive(false);
        game.Host.RunFrame();
        plate.SceneObject.SetActive(true);
        game.Host.RunFrame();

        Assert.False(plate.music.IsOn);
        Assert.False(Music.IsPlaying);
    }

    private void Build()
    {
        var audioObject = new SceneObject("Audio");
        audio = audioObject.AddComponent(new AudioManager
        {
            settings = startSettings,
            main = new Sound { name = "Music", clip = GameClips.Music(), loop = true },
            sounds = [new Sound { name = "Win", clip = GameClips.Win(), volume = 0.6f }],
        });
        var canvas = TestWidgets.Canvas();
        var panel = TestWidgets.Empty(canvas.Transform, "Settings");
        // Hidden before the plate is added, so the plate first becomes active when a test shows
        // the panel.
        panel.SetActive(false);
        plate = panel.AddComponent(new MusicPlate
        {
            sound = TestWidgets.Add<Toggle>(panel.Transform, "Sound", new Vector2(540, 600), new Vector2(200, 100)),
            music = TestWidgets.Add<Toggle>(panel.Transform, "Music", new Vector2(540, 900), new Vector2(200, 100)),
            slider = TestWidgets.Add<Slider>(panel.Transform, "Volume", new Vector2(540, 1200), new Vector2(800, 60)),
        });
    }
}
