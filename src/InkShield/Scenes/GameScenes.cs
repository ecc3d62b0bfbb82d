using InkShield.Platform.Core;
using InkShield.Platform.Scenes;
using InkShield.Scenes.Templates;

namespace InkShield.Scenes;

/// <summary>
/// The build list: 0 "StartUp", 1 "MenuScene", 2–101 "Level_1"…"Level_100", 102–108 "Event_1"…"Event_7",
/// then the two sandboxes, which only a launch with <c>--scene</c> opens. A scene change fades the new scene in.
/// </summary>
public static class GameScenes
{
    public const string StartUp = "StartUp";
    public const string Menu = "MenuScene";
    public const int LevelCount = 100;
    public const int EventCount = 7;

    public static string LevelName(int level) => $"Level_{level}";

    public static string EventName(int number) => $"Event_{number}";

    public static bool IsEventScene(string name) => name.StartsWith("Event_", StringComparison.Ordinal);

    public static IReadOnlyList<SceneDefinition> BuildList()
    {
        var scenes = new List<SceneDefinition>
        {
            new(StartUp, StartUpSceneBuilder.Build),
            new(Menu, MenuSceneBuilder.Build),
        };
        scenes.AddRange(Enumerable.Range(1, LevelCount).Select(n => Level(LevelName(n))));
        scenes.AddRange(Enumerable.Range(1, EventCount).Select(n => Level(EventName(n))));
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
