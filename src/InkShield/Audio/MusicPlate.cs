using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Audio;

/// <summary>
/// The settings panel: effects and music switches and the music volume. It shows the audio manager's choices
/// when first shown and hands every change straight back to it.
/// </summary>
public sealed class MusicPlate : Component, IFixedUpdate
{
    public Toggle sound = null!;

    public Toggle music = null!;

    public Slider slider = null!;

    /// <summary>The audio manager's own record, shared rather than copied.</summary>
    public MusicSettings settings = null!;

    public void ToggleSound(bool isOn) => AudioManager.Instance!.SoundSwitch(isOn);

    public void ToggleMusic(bool isOn) => AudioManager.Instance!.MusicSwitch(isOn);

    protected override void Start()
    {
        settings = AudioManager.Instance!.settings;
        slider.Value = settings.Volume;
        sound.IsOn = settings.isSound;
        music.IsOn = settings.isMusic;

        // Registered only now, so showing the current choices switches nothing.
        sound.OnValueChanged += ToggleSound;
        music.OnValueChanged += ToggleMusic;
    }

    /// <summary>The volume follows the slider by polling, once per physics step.</summary>
    public void FixedUpdate()
    {
        if (slider.Value != settings.Volume)
        {
            AudioManager.Instance!.VolumeChange(slider.Value);
        }
    }
}
