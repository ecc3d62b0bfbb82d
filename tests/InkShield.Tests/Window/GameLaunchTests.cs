using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using InkShield.Content.Layout;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Window;

namespace InkShield.Tests.Window;

/// <summary>The built game started as a player starts it: a window, its first scene, a save on closing.</summary>
[Collection(WindowTests.Name)]
public sealed class GameLaunchTests : IDisposable
{
    /// <summary>How far above the solution line the window test draws it, in world units.</summary>
    private const float StrokeLift = 0.25f;

    private readonly string scratch = Directory.CreateTempSubdirectory("inkshield-launch-").FullName;

    public GameLaunchTests() => dataHome = Path.Combine(scratch, "data");

    /// <summary>The player's data folder, not made yet, as on a fresh machine.</summary>
    private readonly string dataHome;

    /// <summary>Waits until the game's log file holds the line, as the game writes it.</summary>
    private static void WaitFor(string log, string line, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!(File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, $"the log never showed \"{line}\":\n{ReadShared(log)}");
            System.Threading.Thread.Sleep(100);
        }
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Drags through world points in a 720×1280 window showing the level's 9:16 play area, a little higher than given:
    /// a solution line starts on the ground, where a press rounded to whole pixels may land in it and be refused.
    /// </summary>
    private static void DrawInWindow(string window, IReadOnlyList<float[]> points)
    {
        var camera = new GameCamera();
        camera.FitWindow(720, 1280);
        using var input = Xdotool.TakeInput().GetAwaiter().GetResult();
        Xdotool.Run("windowraise", window);
        Xdotool.Run("windowfocus", "--sync", window);
        for (var i = 0; i < points.Count; i++)
        {
            var screen = camera.WorldToScreen(new Vector2(points[i][0], points[i][1] + StrokeLift));
            Xdotool.Run("mousemove", "--window", window, ((int)screen.X).ToString(CultureInfo.InvariantCulture), ((int)screen.Y).ToString(CultureInfo.InvariantCulture));
            System.Threading.Thread.Sleep(i == 0 ? 100 : 50);
            if (i == 0)
            {
                Xdotool.Run("mousedown", "1");
                System.Threading.Thread.Sleep(100);
            }
        }

        Xdotool.Run("mouseup", "1");
    }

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

    [WindowFact]
    public void CopiesStartingTogetherEachOpenTheirWindowAndSaveTheirFrame()
    {
        // Start-up prepares the disc and the glyphs on other threads while the window opens; copies starting side by
        // side on a busy machine shift that work against the window's in every order. Each has its own data folder,
        // as the second copy on one folder is turned away.
        const int Copies = 4;
        var shots = Enumerable.Range(0, Copies).Select(i => Path.Combine(scratch, $"copy{i}.png")).ToList();

        var runs = GameProcess.RunTogether(scratch, [.. shots.Select((shot, i) => (Path.Combine(scratch, $"data{i}"), (IReadOnlyList<string>)["--frames", "3", "--screenshot", shot]))]);

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"a copy exited with {run.ExitCode}: {run.Errors}"));
        Assert.All(shots, shot => Assert.True(new FileInfo(shot).Length > 10_000, $"{Path.GetFileName(shot)} was not written as a picture"));
    }

    /// <summary>A second copy on the same save says why it closes and leaves the first one's log and save as they were.</summary>
    [WindowFact]
    public void ACopyStartedWhileAnotherPlaysOnTheSameSaveClosesWithItsMessageAndTouchesNothing()
    {
        GameProcess.Run(scratch, dataHome, ["--frames", "10"]);
        var log = Path.Combine(SaveFolder, "InkShield.log");
        var save = Path.Combine(SaveFolder, "prefs.json");
        var (logBefore, saveBefore) = (File.ReadAllText(log), File.ReadAllText(save));

        // Another process holds the game's lock, as a running copy does.
        using var holder = new ForeignLockHolder(SaveFolder);
        var second = GameProcess.Run(scratch, dataHome, ["--frames", "10", "--screenshot", Path.Combine(scratch, "second.png")]);

        Assert.Equal(Program.AlreadyRunningExit, second.ExitCode);
        Assert.Equal($"[Error] {Program.AlreadyRunning}{Environment.NewLine}", second.Errors);
        Assert.Equal(logBefore, File.ReadAllText(log));
        Assert.Equal(saveBefore, File.ReadAllText(save));
        Assert.False(File.Exists(Path.Combine(scratch, "second.png")), "the copy turned away drew a frame");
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
        var run = GameProcess.Run(scratch, dataHome, [], (window, game) =>
        {
            // A press and its release inside one slow frame (a loaded machine) go unseen: press until it closes.
            for (var tries = 0; tries < 20 && !game.HasExited; tries++)
            {
                using var input = Xdotool.TakeInput().GetAwaiter().GetResult();
                Xdotool.Run("windowraise", window);
                Xdotool.Run("windowfocus", "--sync", window);
                Xdotool.Run("keydown", "ctrl+q");
                System.Threading.Thread.Sleep(300);
                Xdotool.Run("keyup", "ctrl+q");
                game.WaitForExit(TimeSpan.FromSeconds(1));
            }
        });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}: {run.Errors}");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveFolder, "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("starts").GetInt32());
    }

    /// <summary>Level 1 won with its solution line, the game killed on the win panel: the next launch has level 2 open.</summary>
    [WindowFact(NeedsXdotool = true)]
    public void AGameKilledOnTheWinPanelStartsAgainWithTheWonLevelsNextOneOpen()
    {
        var log = Path.Combine(SaveFolder, "InkShield.log");
        var killed = GameProcess.Run(scratch, dataHome, ["--scene", "Level_1"], (window, game) =>
        {
            WaitFor(log, "Game state: Draw", TimeSpan.FromSeconds(30));

            // A moment after the level opens, as a player would take, before the stroke.
            System.Threading.Thread.Sleep(2000);
            DrawInWindow(window, LevelLayoutLoader.Load("Level_1").Solution);
            WaitFor(log, "Game state: Win", TimeSpan.FromSeconds(60));

            // The win panel comes up a moment after the win.
            System.Threading.Thread.Sleep(2000);
            game.Kill();
        });
        var next = GameProcess.Run(scratch, dataHome, ["--frames", "60"]);

        Assert.NotEqual(0, killed.ExitCode);
        Assert.Equal(0, next.ExitCode);
        var relaunch = File.ReadAllText(log);
        Assert.Contains("Player set up from saves", relaunch);
        Assert.Contains("""Get json {"Items":[1,2]}""", relaunch);
    }

    [WindowFact(NeedsXdotool = true, NeedsXprop = true)]
    public void TheWindowShowsTheGamesIcon()
    {
        var icon = string.Empty;
        GameProcess.Run(scratch, dataHome, [], (window, game) =>
        {
            // The icon is set just after the window is shown.
            for (var tries = 0; tries < 100 && !icon.Contains('='); tries++)
            {
                System.Threading.Thread.Sleep(50);
                icon = GameProcess.Tool("xprop", "-notype", "-id", window, "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON");
            }

            game.Kill();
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
