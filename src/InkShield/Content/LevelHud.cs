using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Profile;

namespace InkShield.Content;

/// <summary>
/// The screen furniture of a level: the profile loader, the audio manager (kept from the first scene that had
/// one), the level header, the pause button and page, the end-of-level panel with everything it shows, the
/// desktop keys, and the tutorial hand when the level teaches the stroke.
/// </summary>
public static class LevelHud
{
    /// <summary>Above the drawing HUD, below the end-of-level panel.</summary>
    public const int SortOrder = 15;

    public static void Build(LevelLayout layout)
    {
        var profile = new SceneObject("DataManager");
        profile.AddComponent(new DataManager { zero = false });
        profile.AddComponent<PlayerDataSystem>();
        GameSounds.Build();

        var hud = EndPanelWidgets.Page("LevelHud", SortOrder);
        hud.AddComponent<GameButtons>();
        LevelHeaderTemplate.Build(hud.Transform);
        var pause = PauseMenuTemplate.Build(hud.Transform);

        // The header and the pause button lie over the play area; a press held on them must not start a line.
        foreach (var widget in hud.Transform.Children.ToArray())
        {
            LevelCore.CoverWithNoDrawZone(widget.SceneObject);
        }

        var panel = EndPanelTemplate.Build(out var next);
        hud.AddComponent(new LevelKeys { pauseMenu = pause, endPanel = panel, nextButton = next });
        if (layout.Tutorial)
        {
            TutorialHandTemplate.Build(layout);
        }
    }
}
