using InkShield.Frame;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Audio;

/// <summary>
/// The game's music and named sound effects, one voice each. The first one created stays for the whole run
/// (it survives scene loads); one arriving with a later scene removes itself at once. Each engine has its own.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The player's current choices, shared with the settings panel.</summary>
    public MusicSettings settings = new();

    /// <summary>The music track; a manager set up without one stays silent but still answers every request.</summary>
    public Sound main = new();

    /// <summary>The effects, searched in order.</summary>
    public Sound[] sounds = [];

    public static AudioManager? Instance { get => Fields.Instance; private set => Fields.Instance = value; }

    /// <summary>The manager of the engine running on this thread.</summary>
    private static EngineFields Fields => Engine.Current.State<EngineFields>();

    private bool IsInstance => Instance == this;

    public void PlaySound(string name)
    {
        if (FindSound(name) is { } sound)
        {
            PlaySound(sound);
        }
    }

    /// <summary>Starts the sound from its beginning, unless it is a full-play sound still playing or its voice is switched off.</summary>
    public void PlaySound(Sound sound)
    {
        if (sound.source is not { Alive: true })
        {
            AddSouce(sound);
        }

        var voice = sound.source!;
        if ((voice.IsPlaying && sound.fullPlay) || !voice.IsActiveAndEnabled)
        {
            return;
        }

        voice.Play();
    }

    public void StopSound(string name) => FindSound(name)?.source?.Stop();

    public void PauseSound(Sound sound)
    {
        if (sound.source is { IsActiveAndEnabled: true } voice)
        {
            voice.Pause();
        }
    }

    /// <summary>Stops every effect but the music and the sounds marked not to be stopped.</summary>
    public void StopAllSounds()
    {
        foreach (var sound in sounds)
        {
            if (sound != main && !sound.unstop)
            {
                StopSound(sound.name);
            }
        }
    }

    public Sound? FindSound(string name) => Array.Find(sounds, s => string.Equals(s.name, name, StringComparison.Ordinal));

    /// <summary>The voice of a sound that must exist.</summary>
    public AudioVoice GetSource(string name) =>
        FindSound(name)?.source ?? throw new ArgumentException($"No sound named \"{name}\" has a voice.", nameof(name));

    /// <summary>Mutes or unmutes the music; its playback position keeps running.</summary>
    public void MuteMusic(bool isMute) => main.source!.Mute = isMute;

    /// <summary>Mutes the music for a span of game time. Overlapping silences are not coordinated: the first to end unmutes.</summary>
    public async void SilentMusic(float time)
    {
        MuteMusic(true);
        await Timer.Wait(time);
        MuteMusic(false);
    }

    public void MusicSwitch(bool isPlay)
    {
        settings.ToggleMusic(isPlay);
        if (isPlay)
        {
            PlaySound(main);
        }
        else
        {
            PauseSound(main);
        }
    }

    /// <summary>Switches every effect voice; a switched-off voice falls silent and ignores play requests.</summary>
    public void SoundSwitch(bool isPlay)
    {
        settings.ToggleSound(isPlay);
        foreach (var sound in sounds)
        {
            if (sound != main && sound.source is { Alive: true } voice)
            {
                voice.Enabled = isPlay;
            }
        }
    }

    /// <summary>The music volume; effect volumes stay as set up.</summary>
    public void VolumeChange(float newVolume)
    {
        settings.Volume = newVolume;
        main.source!.Volume = newVolume;
    }

    public void Pause() => AudioSystem.For(SceneObject.Engine).Paused = true;

    public void Resume() => AudioSystem.For(SceneObject.Engine).Paused = false;

    public void AddSouce(Sound s)
    {
        Log.Info("Add sound " + s.name);
        var voice = SceneObject.AddComponent<AudioVoice>();
        voice.Clip = s.clip;
        voice.Volume = s.volume;
        voice.Pitch = s.pitch;
        voice.Loop = s.loop;
        s.source = voice;
    }

    protected override void Awake()
    {
        if (Instance is { Alive: true })
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes = true;
        AddSouce(main);
        foreach (var sound in sounds)
        {
            AddSouce(sound);
        }
    }

    protected override void Start()
    {
        if (!IsInstance)
        {
            return;
        }

        var music = main.source!;
        if (!music.IsPlaying && settings.isMusic)
        {
            music.Volume = settings.Volume;
            music.Play();
        }
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
        {
            Instance = null;
        }
    }

    /// <summary>The registered manager, kept by each engine.</summary>
    private sealed class EngineFields
    {
        public AudioManager? Instance;
    }
}
