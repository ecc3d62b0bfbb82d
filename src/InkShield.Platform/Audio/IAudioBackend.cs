namespace InkShield.Platform.Audio;

/// <summary>
/// Where voices sound. The backend owns each voice's playback state and position; the voice reads them back.
/// Positions are clip seconds and run at the voice's pitch, also while it is muted.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Pauses or resumes every voice at once; paused voices keep their state and position.</summary>
    bool ListenerPaused { get; set; }

    /// <summary>Starts the voice's clip from the beginning.</summary>
    void Play(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    /// <summary>Stops the voice and rewinds it.</summary>
    void Stop(AudioVoice voice);

    /// <summary>The voice's volume, pitch or mute changed.</summary>
    void Refresh(AudioVoice voice);

    /// <summary>The voice is gone; drop what was kept for it.</summary>
    void Forget(AudioVoice voice);

    VoiceState StateOf(AudioVoice voice);

    float PositionOf(AudioVoice voice);

    /// <summary>Moves playing voices on by real seconds: non-looping clips stop at their end, looping ones wrap.</summary>
    void Advance(float seconds);
}
