namespace InkShield.Platform.Audio;

/// <summary>
/// Plays nothing but keeps every voice's state and position as a sound device would, so audio behaviour runs
/// and can be checked without one (headless, CI, a machine without sound).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioVoice, Playback> voices = [];

    public bool ListenerPaused { get; set; }

    /// <summary>The voices playing or paused, each with its state.</summary>
    public IEnumerable<(AudioVoice Voice, VoiceState State)> Voices => voices.Select(v => (v.Key, v.Value.State));

    public void Play(AudioVoice voice) => voices[voice] = new Playback(VoiceState.Playing, 0);

    public void Pause(AudioVoice voice) => SetState(voice, VoiceState.Playing, VoiceState.Paused);

    public void Resume(AudioVoice voice) => SetState(voice, VoiceState.Paused, VoiceState.Playing);

    public void Stop(AudioVoice voice) => voices.Remove(voice);

    public void Refresh(AudioVoice voice)
    {
        // Volume and mute change nothing that can be heard here; pitch is read on every advance.
    }

    public void Forget(AudioVoice voice) => voices.Remove(voice);

    public VoiceState StateOf(AudioVoice voice) => voices.TryGetValue(voice, out var p) ? p.State : VoiceState.Stopped;

    public float PositionOf(AudioVoice voice) => voices.TryGetValue(voice, out var p) ? p.Position : 0;

    public void Advance(float seconds)
    {
        // Nothing playing copies nothing: most frames, and the launch's first, which would compile the copy's code.
        if (ListenerPaused || voices.Count == 0)
        {
            return;
        }

        foreach (var (voice, playback) in voices.ToArray())
        {
            if (playback.State != VoiceState.Playing)
            {
                continue;
            }

            var duration = voice.Clip?.Duration ?? 0;
            var position = playback.Position + (seconds * voice.Pitch);
            if (position < duration)
            {
                voices[voice] = playback with { Position = position };
            }
            else if (voice.Loop && duration > 0)
            {
                voices[voice] = playback with { Position = position % duration };
            }
            else
            {
                voices.Remove(voice);
            }
        }
    }

    public void Dispose() => voices.Clear();

    private void SetState(AudioVoice voice, VoiceState from, VoiceState to)
    {
        if (voices.TryGetValue(voice, out var p) && p.State == from)
        {
            voices[voice] = p with { State = to };
        }
    }

    private readonly record struct Playback(VoiceState State, float Position);
}
