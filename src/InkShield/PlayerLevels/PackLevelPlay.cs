using InkShield.Editor;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.PlayerLevels;

/// <summary>Plays a level of a pack from the "My levels" list, as a shipped level plays, and keeps its best stars.</summary>
public static class PackLevelPlay
{
    public static void Open(PackLevel level)
    {
        if (level.Layout is not { } layout)
        {
            return;
        }

        Log.Info($"Open player level {level.Pack}/{level.Name}");
        var store = Engine.Current.Service<IPreferenceStore>();
        MyLevelsReturn.Ask(Engine.Current);
        LayoutPlay.Open(layout, GameScenes.Menu, _ => PlayerLevelStars.Record(store, level.Pack, level.Name, LevelManager.stars));
    }
}
