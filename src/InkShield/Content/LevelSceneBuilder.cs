using InkShield.Content.Layout;
using InkShield.Platform.Logging;

namespace InkShield.Content;

/// <summary>Builds a level or event scene from its layout file; a file that cannot be played shows why and returns to the menu.</summary>
public static class LevelSceneBuilder
{
    public static void Build(string sceneName)
    {
        LevelLayout layout;
        try
        {
            layout = LevelLayoutLoader.Load(sceneName);
        }
        catch (LevelLayoutException e)
        {
            Log.Warning($"Level layout rejected: {e.Message}");
            LayoutErrorNotice.Build(e.Message);
            return;
        }

        Log.Info($"Building {sceneName}");
        Build(layout);
    }

    /// <summary>A level scene from a layout in hand: managers and drawing HUD, the world, the screen furniture.</summary>
    public static void Build(LevelLayout layout)
    {
        LevelCore.Build(layout);
        LevelWorld.Build(layout);
        LevelHud.Build(layout);
    }
}
