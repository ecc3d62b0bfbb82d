using System.Numerics;
using Dalmer.Stuff;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Scenes;
using InkShield.Profile;

namespace InkShield.Editor;

/// <summary>
/// Plays a layout in hand as a level scene and comes back: a level being made, or one of a player's pack. The scene
/// is the game's level scene built from that layout; it records no progress of the shipped levels and pays no coins,
/// and every way out of it (next, menu) leads back to the scene it was opened from. A win hands the line drawn to
/// the caller, which may keep it as the level's solution.
/// </summary>
public static class LayoutPlay
{
    public const string SceneName = "LayoutPlay";

    /// <summary>True while the scene now playing is a layout played through <see cref="Open"/>.</summary>
    public static bool IsPlaying => Engine.Current.Scenes.ActiveName == SceneName && Engine.Current.TryService<Session>() is not null;

    /// <summary>Where the scene's ways out lead.</summary>
    public static string ReturnScene => Engine.Current.TryService<Session>()?.ReturnScene ?? Frame.GameScenes.Menu;

    public static void Open(LevelLayout layout, string returnScene, Action<IReadOnlyList<Vector2>>? onWin)
    {
        var engine = Engine.Current;
        engine.SetService(new Session(layout, returnScene, onWin));
        if (engine.Scenes.IndexOf(SceneName) < 0)
        {
            engine.Scenes.SetBuildList([.. engine.Scenes.BuildList, new SceneDefinition(SceneName, Build)]);
        }

        Player.playEvent = false;
        Loader.Load(SceneName);
    }

    /// <summary>The level manager's word that the layout was won with this line.</summary>
    public static void Won(IReadOnlyList<Vector2> line)
    {
        Log.Info("Layout play won");
        Engine.Current.TryService<Session>()?.OnWin?.Invoke([.. line]);
    }

    private static void Build()
    {
        LevelSceneBuilder.Build(Engine.Current.Service<Session>().Layout);
        if (Engine.Current.Clock.FrameCount > 0)
        {
            SceneFadeTemplate.Build();
        }
    }

    private sealed record Session(LevelLayout Layout, string ReturnScene, Action<IReadOnlyList<Vector2>>? OnWin);
}
