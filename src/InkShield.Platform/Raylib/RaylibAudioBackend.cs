using InkShield.Platform.Audio;
using InkShield.Platform.Logging;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Voices on the sound device. The device cannot tell positions or loop a sound, so the playback state is kept
/// by a <see cref="SilentAudioBackend"/> and the device follows it: each voice plays an alias of its clip's sound.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend state = new();
    private readonly Dictionary<AudioClip, Sound> clipSounds = [];
    private readonly Dictionary<AudioVoice, (AudioClip Clip, Sound Alias)> voiceSounds = [];
    private bool listenerPaused;

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the sound device, printing native lines from <paramref name="nativeLogLevel"/> up; null when there is no
    /// device (then the game runs on a silent backend). It needs no window and may open on any thread; the window host
    /// opens it on one of its own once the first frame is shown.
    /// </summary>
    public static IAudioBackend? TryCreate(LogLevel nativeLogLevel)
    {
        NativeLines.LimitWithSound(nativeLogLevel);
        Raylib_cs.Raylib.InitAudioDevice();
        return Raylib_cs.Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public bool ListenerPaused
    {
        get => listenerPaused;
        set
        {
            if (listenerPaused == value)
            {
                return;
            }

            listenerPaused = value;
            state.ListenerPaused = value;
            foreach (var (voice, sound) in voiceSounds)
            {
                if (state.StateOf(voice) == VoiceState.Playing)
                {
                    PauseOrResume(sound.Alias, value);
                }
            }
        }
    }

    public void Play(AudioVoice voice)
    {
        state.Play(voice);
        var alias = AliasFor(voice);
        Apply(voice, alias);
        Raylib_cs.Raylib.PlaySound(alias);
        if (listenerPaused)
        {
            Raylib_cs.Raylib.PauseSound(alias);
        }
    }

    public void Pause(AudioVoice voice)
    {
        state.Pause(voice);
        WithAlias(voice, Raylib_cs.Raylib.PauseSound);
    }

    public void Resume(AudioVoice voice)
    {
        state.Resume(voice);
        if (!listenerPaused)
        {
            WithAlias(voice, Raylib_cs.Raylib.ResumeSound);
        }
    }

    public void Stop(AudioVoice voice)
    {
        state.Stop(voice);
        WithAlias(voice, Raylib_cs.Raylib.StopSound);
    }

    public void Refresh(AudioVoice voice) => WithAlias(voice, alias => Apply(voice, alias));

    public void Forget(AudioVoice voice)
    {
        state.Forget(voice);
        if (voiceSounds.Remove(voice, out var sound))
        {
            Raylib_cs.Raylib.StopSound(sound.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(sound.Alias);
        }
    }

    public VoiceState StateOf(AudioVoice voice) => state.StateOf(voice);

    public float PositionOf(AudioVoice voice) => state.PositionOf(voice);

    public void Advance(float seconds)
    {
        state.Advance(seconds);
        if (listenerPaused)
        {
            return;
        }

        foreach (var (voice, sound) in voiceSounds)
        {
            var playing = Raylib_cs.Raylib.IsSoundPlaying(sound.Alias);
            if (state.StateOf(voice) == VoiceState.Playing && !playing && voice.Loop)
            {
                // The device reached the clip's end: start the next round of the loop.
                Raylib_cs.Raylib.PlaySound(sound.Alias);
            }
            else if (state.StateOf(voice) == VoiceState.Stopped && playing)
            {
                Raylib_cs.Raylib.StopSound(sound.Alias);
            }
        }
    }

    public void Dispose()
    {
        foreach (var sound in voiceSounds.Values)
        {
            Raylib_cs.Raylib.UnloadSoundAlias(sound.Alias);
        }

        foreach (var sound in clipSounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        voiceSounds.Clear();
        clipSounds.Clear();
        state.Dispose();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private static void PauseOrResume(Sound alias, bool pause)
    {
        if (pause)
        {
            Raylib_cs.Raylib.PauseSound(alias);
        }
        else
        {
            Raylib_cs.Raylib.ResumeSound(alias);
        }
    }

    private static void Apply(AudioVoice voice, Sound alias)
    {
        Raylib_cs.Raylib.SetSoundVolume(alias, voice.EffectiveVolume);
        Raylib_cs.Raylib.SetSoundPitch(alias, Math.Max(voice.Pitch, 0.01f));
    }

    private void WithAlias(AudioVoice voice, Action<Sound> action)
    {
        if (voiceSounds.TryGetValue(voice, out var sound))
        {
            action(sound.Alias);
        }
    }

    private Sound AliasFor(AudioVoice voice)
    {
        var clip = voice.Clip!;
        if (voiceSounds.TryGetValue(voice, out var existing))
        {
            if (existing.Clip == clip)
            {
                return existing.Alias;
            }

            Raylib_cs.Raylib.UnloadSoundAlias(existing.Alias);
        }

        var alias = Raylib_cs.Raylib.LoadSoundAlias(SoundFor(clip));
        voiceSounds[voice] = (clip, alias);
        return alias;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (!clipSounds.TryGetValue(clip, out var sound))
        {
            sound = RaylibAudioWave.ToSound(clip);
            clipSounds[clip] = sound;
        }

        return sound;
    }
}
