using InkShield.Platform.Audio;

namespace InkShield.Audio;

/// <summary>One named sound of the game and, once set up, its voice on the audio manager.</summary>
public sealed class Sound
{
    /// <summary>Lookup key, compared exactly.</summary>
    public string name = string.Empty;

    /// <summary>The sound data; a sound without any stays silent.</summary>
    public AudioClip? clip;

    public float volume = 1;

    public float pitch = 1;

    public bool loop;

    /// <summary>While it plays, a new request is ignored, so the clip always plays to its end.</summary>
    public bool fullPlay;

    /// <summary>Stopping all sounds leaves this one playing.</summary>
    public bool unstop;

    /// <summary>The sound's voice, set up by the audio manager.</summary>
    public AudioVoice? source;
}
