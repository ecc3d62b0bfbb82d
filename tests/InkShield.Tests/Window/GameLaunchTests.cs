using System.Diagnostics;
using System.Text.Json;
using InkShield.Platform.Tests.Window;

namespace InkShield.Tests.Window;

/// <summary>The built game started as a player starts it: a window, its first scene, a save on closing.</summary>
public sealed class GameLaunchTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("inkshield-launch-").FullName;

    public GameLaunchTests() => dataHome = Path.Combine(scratch, "data");

    /// <summary>The player's data folder, not made yet, as on a fresh machine.</summary>
    private readonly string dataHome;

    private string SaveFolder => Path.Combine(dataHome, "InkShield");

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [WindowFact]
    public void OnAFreshMachineTheGameOpensItsWindowDrawsAndSavesInThePlayersFolder()
    {
        var screenshot = Path.Combine(scratch, "last.png");

        var run = GameProcess.Run(scratch, dataHome, ["--frames", "60", "--screenshot", screenshot]);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}: {run.Errors}");
        Assert.True(new FileInfo(screenshot).Length > 10_000, "the last frame was not written as a picture");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveFolder, "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("starts").GetInt32());
        var log = File.ReadAllText(Path.Combine(SaveFolder, "InkShield.log"));
        Assert.Contains("Player sync", log);
        Assert.Contains($"Text font: {Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf")}", log);
        Assert.Equal(["data", "last.png"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName).Order());
    }

    [WindowFact]
    public void ASecondLaunchCountsOnFromTheFirstOnesSave()
    {
        GameProcess.Run(scratch, dataHome, ["--frames", "60"]);

        var second = GameProcess.Run(scratch, dataHome, ["--frames", "60"]);

        Assert.Equal(0, second.ExitCode);
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveFolder, "prefs.json")));
        Assert.Equal(2, save.RootElement.GetProperty("ints").GetProperty("starts").GetInt32());
    }

    /// <summary>Info lines go to the log file only, unless asked for; the warnings still reach the console.</summary>
    [WindowFact]
    public void TheConsoleGetsWarningsWhileTheLogFileKeepsEverything()
    {
        var quiet = GameProcess.Run(scratch, dataHome, ["--frames", "30"]);
        var verbose = GameProcess.Run(scratch, dataHome, ["--frames", "30", "--verbose"]);

        Assert.Equal(string.Empty, quiet.Output);
        Assert.Contains("[Warning] Player sync", quiet.Errors);
        Assert.DoesNotContain("Saving list", quiet.Errors);
        Assert.DoesNotContain("ALSA", quiet.Errors);
        Assert.Contains("Player set up from saves", verbose.Output);
        Assert.Contains("Player set up from saves", File.ReadAllText(Path.Combine(SaveFolder, "InkShield.log")));
    }

    [WindowFact(NeedsXdotool = true)]
    public void CtrlQClosesTheGameAndItsSaveIsOnDisk()
    {
        var run = GameProcess.Run(scratch, dataHome, [], window =>
        {
            Xdotool.Run("windowraise", window);
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("keydown", "ctrl+q");
            System.Threading.Thread.Sleep(200);
            Xdotool.Run("keyup", "ctrl+q");
        });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}: {run.Errors}");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveFolder, "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("starts").GetInt32());
    }

    [WindowFact(NeedsXdotool = true, NeedsXprop = true)]
    public void TheWindowShowsTheGamesIcon()
    {
        var icon = string.Empty;
        GameProcess.Run(scratch, dataHome, ["--frames", "600"], window =>
        {
            // The icon is set just after the window is shown.
            for (var tries = 0; tries < 100 && !icon.Contains('='); tries++)
            {
                System.Threading.Thread.Sleep(50);
                icon = GameProcess.Tool("xprop", "-notype", "-id", window, "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON");
            }
        });

        // Width and height, then one ARGB number a pixel; the corners of the rounded tile are see-through.
        var numbers = icon.Split('=', 2)[1].Split(',').Select(n => uint.Parse(n.Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal([128u, 128u], numbers[..2]);
        var pixels = numbers[2..];
        Assert.Equal(128 * 128, pixels.Length);
        Assert.Equal(0u, pixels[0] >> 24);
        Assert.Equal(255u, pixels[(64 * 128) + 64] >> 24);
        Assert.True(pixels.Distinct().Count() > 100, "the icon is not a drawing");
    }
}
