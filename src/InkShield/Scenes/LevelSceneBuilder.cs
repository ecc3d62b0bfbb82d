using InkShield.Platform.Logging;
using InkShield.Scenes.Layout;

namespace InkShield.Scenes;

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
        LevelCore.Build(layout);
        LevelWorld.Build(layout);
        LevelHud.Build(layout);
    }
}
