/*
 * Playback state a backend keeps for each voice.
 */
namespace InkShield.Platform.Audio;

public enum VoiceState
{
    /// <summary>
    /// Also reported once the voice is destroyed.
    /// </summary>
    Stopped,
    Playing,
    Paused,
}
