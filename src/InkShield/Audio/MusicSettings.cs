using InkShield.Platform.Logging;

namespace InkShield.Audio;

/// <summary>The player's audio choices for this run of the game; shared by reference with the settings panel.</summary>
public sealed class MusicSettings
{
    /// <summary>Sound effects on.</summary>
    public bool isSound = true;

    /// <summary>Music on.</summary>
    public bool isMusic = true;

    /// <summary>Music volume, 0 to 1.</summary>
    public float Volume = 1;

    public MusicSettings()
    {
    }

    public MusicSettings(bool sound, bool music, float volume)
    {
        isSound = sound;
        isMusic = music;
        Volume = volume;
    }

    public void ToggleSound(bool isOn)
    {
        isSound = isOn;
        Log.Info($"Sound {isOn}");
    }

    public void ToggleMusic(bool isOn)
    {
        isMusic = isOn;
        Log.Info($"Music {isOn}");
    }

    public void ChangeVolume(float value) => Volume = value;
}
