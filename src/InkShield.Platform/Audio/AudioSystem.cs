using InkShield.Platform.Core;

namespace InkShield.Platform.Audio;

/// <summary>
/// The engine's audio output: one backend for every voice, moved on by real time each frame (a game time
/// scale of 0 does not stop sound), and a listener-wide pause.
/// </summary>
public sealed class AudioSystem
{
    private AudioSystem(Engine engine, IAudioBackend backend)
    {
        Backend = backend;
        engine.Phases.Register(FramePhase.Sound, () => Backend.Advance(engine.Clock.UnscaledDeltaTime));
    }

    public IAudioBackend Backend { get; }

    /// <summary>Pauses and resumes all audio output at once.</summary>
    public bool Paused
    {
        get => Backend.ListenerPaused;
        set => Backend.ListenerPaused = value;
    }

    /// <summary>Sets up the engine's audio on a backend (the window host passes the sound device's, when there is one).</summary>
    public static AudioSystem Install(Engine engine, IAudioBackend backend)
    {
        if (engine.TryService<AudioSystem>() is not null)
        {
            throw new InvalidOperationException("The engine's audio is already set up.");
        }

        var system = new AudioSystem(engine, backend);
        engine.SetService(system);
        return system;
    }

    /// <summary>The engine's audio; a silent backend is installed on first use when the host set none up.</summary>
    public static AudioSystem For(Engine engine) => engine.TryService<AudioSystem>() ?? Install(engine, new SilentAudioBackend());
}
