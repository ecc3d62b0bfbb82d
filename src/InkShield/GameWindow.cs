using InkShield.Content.Art;
using InkShield.Platform.Hosting;

namespace InkShield;

/// <summary>How the game's window looks wherever it is opened: the game, its tests and tools, the benchmarks.</summary>
public static class GameWindow
{
    /// <summary>The face the game's text is designed with, shipped beside the levels.</summary>
    public static string FontFile => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf");

    public static WindowHostOptions Options => new() { FontFile = FontFile, Icon = AppIconArt.Icon, Background = Palette.Sky };
}
