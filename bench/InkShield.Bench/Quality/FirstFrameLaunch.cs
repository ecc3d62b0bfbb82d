using System.Diagnostics;

namespace InkShield.Bench.Quality;

/// <summary>
/// One launch of a program that draws a frame, saves it as a PNG and exits: the picture's write time marks the first
/// frame, the process's end its whole run. The game and the bare Raylib-cs program are timed the same way.
/// </summary>
public static class FirstFrameLaunch
{
    /// <summary>Seconds from the launch to the first frame's picture and to the end of the process; null when no picture was written.</summary>
    public static (double FirstFrame, double Exited)? Time(string file, Func<string, IEnumerable<string>> arguments, string dataFolder)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"inkshield-launch-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };

        // Its own data folder: the player's save stays untouched.
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        foreach (var argument in arguments(shot))
        {
            start.ArgumentList.Add(argument);
        }

        var launched = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;

        // Raylib talks a lot; both streams are drained so neither can fill up and stall the program.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var exited = clock.Elapsed.TotalSeconds;
        Task.WaitAll(output, errors);
        if (!File.Exists(shot))
        {
            return null;
        }

        var drawn = File.GetLastWriteTimeUtc(shot);
        File.Delete(shot);
        return ((drawn - launched).TotalSeconds, exited);
    }
}
