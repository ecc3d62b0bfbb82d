using InkShield.Platform.Core;

namespace InkShield.Platform.Audio;

/// <summary>
/// One sound source on a scene object: a clip with volume, pitch, loop and mute. A voice that is disabled
/// (or whose object is inactive) falls silent and ignores play requests until it is enabled again.
/// </summary>
public sealed class AudioVoice : Component
{
    private AudioClip? clip;
    private float volume = 1;
    private float pitch = 1;
    private bool mute;

    /// <summary>Changing the clip stops the voice.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            Stop();
            clip = value;
        }
    }

    /// <summary>Kept within [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set => Change(ref volume, Math.Clamp(value, 0, 1));
    }

    /// <summary>Playback speed; 1 plays the clip as recorded. Kept at zero or above.</summary>
    public float Pitch
    {
        get => pitch;
        set => Change(ref pitch, Math.Max(0, value));
    }

    public bool Loop { get; set; }

    /// <summary>Silences the voice while its playback position keeps running.</summary>
    public bool Mute
    {
        get => mute;
        set => Change(ref mute, value);
    }

    /// <summary>True from <see cref="Play"/> until it stops or reaches the end of a non-looping clip; false while paused.</summary>
    public bool IsPlaying => State == VoiceState.Playing;

    public VoiceState State => Alive ? Backend.StateOf(this) : VoiceState.Stopped;

    /// <summary>Seconds into the clip.</summary>
    public float Time => Alive ? Backend.PositionOf(this) : 0;

    /// <summary>The volume heard: zero while muted.</summary>
    public float EffectiveVolume => mute ? 0 : volume;

    private IAudioBackend Backend => AudioSystem.For(SceneObject.Engine).Backend;

    /// <summary>Plays the clip from the beginning, also when it was already playing.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && clip is not null)
        {
            Backend.Play(this);
        }
    }

    public void Pause()
    {
        if (Alive)
        {
            Backend.Pause(this);
        }
    }

    public void UnPause()
    {
        if (IsActiveAndEnabled)
        {
            Backend.Resume(this);
        }
    }

    public void Stop()
    {
        if (Alive)
        {
            Backend.Stop(this);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => AudioSystem.For(SceneObject.Engine).Backend.Forget(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (Alive)
        {
            Backend.Refresh(this);
        }
    }
}
