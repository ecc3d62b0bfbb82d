namespace InkShield.Frame;

/// <summary>The game's scene names and counts; the scenes themselves are built by <c>Content.SceneList</c>.</summary>
public static class GameScenes
{
    public const string StartUp = "StartUp";
    public const string Menu = "MenuScene";
    public const int LevelCount = 100;
    public const int EventCount = 7;

    public static string LevelName(int level) => $"Level_{level}";

    public static string EventName(int number) => $"Event_{number}";

    public static bool IsEventScene(string name) => name.StartsWith("Event_", StringComparison.Ordinal);
}
