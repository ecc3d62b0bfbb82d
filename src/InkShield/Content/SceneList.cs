using InkShield.Content.Templates;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Scenes;

namespace InkShield.Content;

/// <summary>
/// The build list: 0 "StartUp", 1 "MenuScene", 2–101 "Level_1"…"Level_100", 102–108 "Event_1"…"Event_7",
/// the level editor and the play of a layout in hand, then the two sandboxes, which only a launch with <c>--scene</c> opens. A scene change fades the new scene in.
/// </summary>
public static class SceneList
{
    public static IReadOnlyList<SceneDefinition> Build()
    {
        var scenes = new List<SceneDefinition>
        {
            new(GameScenes.StartUp, StartUpSceneBuilder.Build),
            new(GameScenes.Menu, MenuSceneBuilder.Build),
        };
        scenes.AddRange(Enumerable.Range(1, GameScenes.LevelCount).Select(n => Level(GameScenes.LevelName(n))));
        scenes.AddRange(Enumerable.Range(1, GameScenes.EventCount).Select(n => Level(GameScenes.EventName(n))));
        scenes.Add(EditorScene.Scene);
        scenes.Add(LayoutPlay.Scene);
        scenes.Add(DrawingSandbox.Scene);
        scenes.Add(ActorsSandbox.Scene);
        return [.. scenes.Select(FadingIn)];
    }

    /// <summary>A scene loaded before the first frame (the launch, a tool's picture of a level) shows at once.</summary>
    private static SceneDefinition FadingIn(SceneDefinition scene) => scene with
    {
        Build = () =>
        {
            scene.Build();
            if (Engine.Current.Clock.FrameCount > 0)
            {
                SceneFadeTemplate.Build();
            }
        },
    };

    private static SceneDefinition Level(string name) => new(name, () => LevelSceneBuilder.Build(name));
}
