using InkShield.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;

namespace InkShield.Menus;

/// <summary>
/// Desktop shortcuts in the main menu: Esc closes the open panels, M switches the music, the left and right arrows
/// turn the pages of the level select while it is open.
/// </summary>
public sealed class MenuKeys : KeyListener
{
    public MenuUI menu = null!;

    /// <summary>The settings panel, whose music switch follows the key once the panel has been shown.</summary>
    public MusicPlate plate = null!;

    /// <summary>The level select's pages.</summary>
    public SwipeMenu pages = null!;

    protected override void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Escape:
                menu.OpenMenu();
                break;
            case Key.M:
                SwitchMusic();
                break;
            case Key.Left when menu.levels.ActiveInHierarchy:
                pages.GoLeft();
                break;
            case Key.Right when menu.levels.ActiveInHierarchy:
                pages.GoRight();
                break;
        }
    }

    private void SwitchMusic()
    {
        // Before the panel is first shown its switches are not wired yet; it reads the choice when it opens.
        if (plate.settings is null)
        {
            var audio = AudioManager.Instance!;
            audio.MusicSwitch(!audio.settings.isMusic);
            return;
        }

        plate.music.IsOn = !plate.music.IsOn;
    }
}
