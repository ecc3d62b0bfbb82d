using InkShield.Platform.Audio;

namespace InkShield.Platform.Tests.Audio;

/// <summary>A sound device for tests: it keeps the voices' state as a real one does, and records what it was asked to play and how loud.</summary>
internal sealed class RecordingDevice : IAudioBackend
{
    private readonly SilentAudioBackend state = new();

    public List<string> Calls { get; } = [];

    public bool Disposed { get; private set; }

    public bool ListenerPaused
    {
        get => state.ListenerPaused;
        set => state.ListenerPaused = value;
    }

    public void Play(AudioVoice voice)
    {
        Calls.Add($"play {voice.Clip} at {voice.EffectiveVolume:0.##} pitch {voice.Pitch:0.##}");
        state.Play(voice);
    }

    public void Pause(AudioVoice voice)
    {
        Calls.Add($"pause {voice.Clip}");
        state.Pause(voice);
    }

    public void Resume(AudioVoice voice) => state.Resume(voice);

    public void Stop(AudioVoice voice) => state.Stop(voice);

    public void Refresh(AudioVoice voice) => Calls.Add($"refresh {voice.Clip} at {voice.EffectiveVolume:0.##}");

    public void Forget(AudioVoice voice) => state.Forget(voice);

    public VoiceState StateOf(AudioVoice voice) => state.StateOf(voice);

    public float PositionOf(AudioVoice voice) => state.PositionOf(voice);

    public void Advance(float seconds) => state.Advance(seconds);

    public void Dispose() => Disposed = true;
}
