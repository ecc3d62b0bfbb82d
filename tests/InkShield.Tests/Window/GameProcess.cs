using System.Diagnostics;
using InkShield.Platform.Tests.Window;

namespace InkShield.Tests.Window;

/// <summary>The built game run as its own process, the player's data folder moved to a test's folder.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the game until it closes. Without <paramref name="whileOpen"/> the display's input is held the whole time,
    /// so no other test's window comes up over this one. <paramref name="whileOpen"/>, when given, gets the window's id
    /// once it is shown and the game's process, and takes the display's input itself for as long as it works the window.
    /// </summary>
    public static Result Run(string folder, string dataHome, IReadOnlyList<string> args, Action<string, Process>? whileOpen = null)
    {
        using var display = whileOpen is null ? Xdotool.TakeInput().GetAwaiter().GetResult() : null;
        return Execute(folder, dataHome, args, whileOpen, []);
    }

    /// <summary>Runs copies of the game side by side, each with its own data folder, holding the display's input for all of them.</summary>
    public static IReadOnlyList<Result> RunTogether(string folder, IReadOnlyList<(string DataHome, IReadOnlyList<string> Args)> copies)
    {
        using var display = Xdotool.TakeInput().GetAwaiter().GetResult();
        var runs = copies.Select(c => Task.Run(() => Execute(folder, c.DataHome, c.Args, null, []))).ToList();
        return [.. runs.Select(r => r.Result)];
    }

    /// <summary>Runs the game where it opens no window: its command line refused, or no display to open one on.</summary>
    public static Result RunWithoutWindow(string folder, IReadOnlyList<string> args, params string[] unset) =>
        Execute(folder, Path.Combine(folder, "data"), args, null, unset);

    private static Result Execute(string folder, string dataHome, IReadOnlyList<string> args, Action<string, Process>? whileOpen, IReadOnlyList<string> unset)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "InkShield.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_DATA_HOME"] = dataHome;
        foreach (var name in unset)
        {
            start.Environment.Remove(name);
        }

        start.WorkingDirectory = folder;
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            whileOpen?.Invoke(WindowOf(game), game);
        }
        catch (Exception e)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            throw new InvalidOperationException($"{e.Message}; the game printed: {errors.Result}", e);
        }

        if (!game.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not close");
        }

        Task.WaitAll(output, errors);
        return new Result(game.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs a command-line tool and returns what it printed.</summary>
    public static string Tool(string name, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(name, args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    private static string WindowOf(Process game)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var ids = Tool("xdotool", "search", "--all", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^InkShield$");
            if (ids.Length > 0)
            {
                return ids.Split('\n')[0];
            }

            System.Threading.Thread.Sleep(100);
        }

        throw game.HasExited
            ? new InvalidOperationException($"the game exited with {game.ExitCode} before its window showed")
            : new TimeoutException("the game's window did not show");
    }
}
