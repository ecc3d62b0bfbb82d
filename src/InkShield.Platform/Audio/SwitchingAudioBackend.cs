using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Audio;

/// <summary>
/// Sound whose device opens beside the game instead of before its first frame (a sound server can take a long while to
/// answer): the voices play on a <see cref="SilentAudioBackend"/> until the device's backend, opened on a thread of its
/// own (<see cref="Open"/>), is ready, and the next <see cref="Advance"/>, on the engine's thread, switches to it. What
/// was asked meanwhile carries over: the listener's pause, and every looping voice (a tune, a hum) playing or paused,
/// started again from its beginning, as the device cannot start a sound part-way. A one-shot sound still playing then
/// is dropped: it would be heard late and cut short. Volume, pitch and mute belong to the voices, so the device reads
/// them as it plays each one. A device that cannot be opened leaves the game silent, said once in the log.
/// </summary>
public sealed class SwitchingAudioBackend : IAudioBackend
{
    public const string NoDevice = "No audio device: the game runs silent";

    /// <summary>How long closing waits for a device still opening: a sound server that hangs must not keep the game from closing.</summary>
    private static readonly TimeSpan OpeningWaitOnClose = TimeSpan.FromSeconds(2);

    private readonly SilentAudioBackend silent = new();
    private IAudioBackend current;
    private Task<IAudioBackend?>? opening;
    private bool openingTaken;
    private bool disposed;

    public SwitchingAudioBackend() => current = silent;

    /// <summary>True once the device plays the voices.</summary>
    public bool OnDevice => current != silent;

    /// <summary>The device's opening once started: it ends with the device's backend, null when there is none, or what the opening threw.</summary>
    public Task? Opening => opening;

    public bool ListenerPaused
    {
        get => current.ListenerPaused;
        set => current.ListenerPaused = value;
    }

    /// <summary>Starts opening the device on a thread of its own; the first advance once it is open switches to it.</summary>
    public void Open(Func<IAudioBackend?> openDevice)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (opening is not null)
        {
            throw new InvalidOperationException("The sound device is already being opened.");
        }

        opening = OwnThread.Start("Sound device", openDevice);
    }

    public void Play(AudioVoice voice) => current.Play(voice);

    public void Pause(AudioVoice voice) => current.Pause(voice);

    public void Resume(AudioVoice voice) => current.Resume(voice);

    public void Stop(AudioVoice voice) => current.Stop(voice);

    public void Refresh(AudioVoice voice) => current.Refresh(voice);

    public void Forget(AudioVoice voice) => current.Forget(voice);

    public VoiceState StateOf(AudioVoice voice) => current.StateOf(voice);

    public float PositionOf(AudioVoice voice) => current.PositionOf(voice);

    public void Advance(float seconds)
    {
        if (!openingTaken && opening is { IsCompleted: true } opened)
        {
            openingTaken = true;
            SwitchTo(opened);
        }

        current.Advance(seconds);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!openingTaken && opening is { } stillOpening)
        {
            openingTaken = true;
            var ended = ((IAsyncResult)stillOpening).AsyncWaitHandle.WaitOne(OpeningWaitOnClose);
            if (ended && stillOpening.IsCompletedSuccessfully && stillOpening.Result is { } device)
            {
                device.Dispose();
            }
        }

        // The silent backend is the current one until the switch, and let go at it.
        current.Dispose();
    }

    private void SwitchTo(Task<IAudioBackend?> opened)
    {
        if (!opened.IsCompletedSuccessfully)
        {
            Log.Warning($"The audio device could not be opened ({opened.Exception?.GetBaseException().Message}): the game runs silent");
            return;
        }

        if (opened.Result is not { } device)
        {
            Log.Warning(NoDevice);
            return;
        }

        device.ListenerPaused = silent.ListenerPaused;
        foreach (var (voice, state) in silent.Voices)
        {
            if (!voice.Loop)
            {
                continue;
            }

            device.Play(voice);
            if (state == VoiceState.Paused)
            {
                device.Pause(voice);
            }
        }

        silent.Dispose();
        current = device;
    }
}
