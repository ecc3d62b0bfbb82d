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
    /// <remarks>Plain loops, no LINQ: the list is built at every launch, and LINQ's generic code over it would be compiled then.</remarks>
    public static List<SceneDefinition> Build()
    {
        var scenes = new List<SceneDefinition>(GameScenes.LevelCount + GameScenes.EventCount + 6)
        {
            FadingIn(new(GameScenes.StartUp, StartUpSceneBuilder.Build)),
            FadingIn(new(GameScenes.Menu, MenuSceneBuilder.Build)),
        };
        for (var n = 1; n <= GameScenes.LevelCount; n++)
        {
            scenes.Add(FadingIn(Level(GameScenes.LevelName(n))));
        }

        for (var n = 1; n <= GameScenes.EventCount; n++)
        {
            scenes.Add(FadingIn(Level(GameScenes.EventName(n))));
        }

        scenes.Add(FadingIn(EditorScene.Scene));
        scenes.Add(FadingIn(LayoutPlay.Scene));
        scenes.Add(FadingIn(DrawingSandbox.Scene));
        scenes.Add(FadingIn(ActorsSandbox.Scene));
        return scenes;
    }

    /// <summary>The names of <paramref name="scenes"/>, in build order.</summary>
    public static string[] Names(IReadOnlyList<SceneDefinition> scenes)
    {
        var names = new string[scenes.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = scenes[i].Name;
        }

        return names;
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
