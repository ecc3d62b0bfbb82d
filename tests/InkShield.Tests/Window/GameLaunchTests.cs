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

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [WindowFact]
    public void OnAFreshMachineTheGameOpensItsWindowDrawsAndSavesInThePlayersFolder()
    {
        var screenshot = Path.Combine(scratch, "last.png");

        var run = Launch("--frames", "60", "--screenshot", screenshot);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}: {run.Errors}");
        Assert.True(new FileInfo(screenshot).Length > 10_000, "the last frame was not written as a picture");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataHome, "InkShield", "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("starts").GetInt32());
        Assert.Contains("Player sync", File.ReadAllText(Path.Combine(dataHome, "InkShield", "InkShield.log")));
        Assert.Equal(["data", "last.png"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName).Order());
    }

    [WindowFact]
    public void ASecondLaunchCountsOnFromTheFirstOnesSave()
    {
        Launch("--frames", "60");

        var second = Launch("--frames", "60");

        Assert.Equal(0, second.ExitCode);
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataHome, "InkShield", "prefs.json")));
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
        using var display = Xdotool.TakeInput().GetAwaiter().GetResult();

        var games = shots.Select((shot, i) => Start(Path.Combine(scratch, $"data{i}"), "--frames", "3", "--screenshot", shot)).ToList();
        var runs = games.Select(game => Task.Run(() => Finish(game))).ToList().Select(finishing => finishing.Result).ToList();

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"a copy exited with {run.ExitCode}: {run.Errors}"));
        Assert.All(shots, shot => Assert.True(new FileInfo(shot).Length > 10_000, $"{Path.GetFileName(shot)} was not written as a picture"));
    }

    private (int ExitCode, string Errors) Launch(params string[] args)
    {
        using var display = Xdotool.TakeInput().GetAwaiter().GetResult();
        return Finish(Start(dataHome, args));
    }

    private Process Start(string home, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "InkShield.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_DATA_HOME"] = home;
        start.WorkingDirectory = scratch;
        return Process.Start(start)!;
    }

    private static (int ExitCode, string Errors) Finish(Process game)
    {
        using var running = game;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not close after its frames");
        }

        Task.WaitAll(output, errors);
        return (game.ExitCode, errors.Result);
    }
}
