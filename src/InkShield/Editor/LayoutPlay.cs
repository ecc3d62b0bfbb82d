using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Scenes;

namespace InkShield.Editor;

/// <summary>
/// Plays a layout in hand as a level, with the game's drawing, bees and countdown, and comes back to a scene:
/// a level being made, or a player's level. Its outcome records no progress and pays nothing. Esc goes back at any
/// moment; a win hands the winning stroke (the drawn line's points, in world units) to <c>onWin</c> first.
/// </summary>
public static class LayoutPlay
{
    public const string SceneName = "LayoutPlay";

    public static SceneDefinition Scene { get; } = new(SceneName, Build);

    public static void Open(LevelLayout layout, string returnScene, Action<IReadOnlyList<Vector2>>? onWin)
    {
        var engine = Engine.Current;
        engine.SetService(new LayoutPlayRequest(LayoutFile.Copy(layout), returnScene, onWin));
        Log.Info($"Playing a layout in hand, back to {returnScene}");
        engine.Scenes.Load(SceneName);
    }

    private static void Build()
    {
        var engine = Engine.Current;
        if (engine.TryService<LayoutPlayRequest>() is not { } request)
        {
            Log.Warning("Nothing to play: back to the menu");
            engine.Scenes.Load(GameScenes.Menu);
            return;
        }

        // Another scene may have zoomed out; a level is played at the game's own size.
        engine.Camera.HalfHeight = EditorView.GameHalfHeight;
        LevelCore.Build(request.Layout);
        LevelWorld.Build(request.Layout);
        LayoutPlayHud.Build(request);
        foreach (var manager in engine.Lifecycle.Objects.Where(o => o.Alive).Select(o => o.GetComponent<LevelManager>()).OfType<LevelManager>())
        {
            manager.outsideCampaign = true;
        }
    }
}
