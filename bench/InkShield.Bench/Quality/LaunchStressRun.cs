using System.Diagnostics;
using System.Globalization;

namespace InkShield.Bench.Quality;

/// <summary>
/// Launches the built game many times, several at once, each drawing a few frames and saving the last as a picture: start-up
/// work that races the window's opening or the screenshot shows up as a copy that crashes or writes no picture. Each copy
/// has its own data folder (a second copy on one folder is turned away) and leaves a .NET crash report when it dies of a
/// signal, so a crash comes with the native stack of the thread that faulted.
/// Needs a display and the built game (dotnet build -c Release src/InkShield):
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- launch-stress [launches] [at once]
/// </summary>
public static class LaunchStressRun
{
    private const int FullSize = 200;
    private const int UsualAtOnce = 5;
    private const int Frames = 3;

    /// <summary>A real frame of the game as a PNG is far larger; an empty or cut file is not.</summary>
    private const long SmallestPicture = 10_000;

    public static int Run(string[] args)
    {
        var launches = QualityHarness.Count(args, FullSize);
        var atOnce = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) ? n : UsualAtOnce;
        var game = Path.Combine(RepositoryRoot.Path, "src", "InkShield", "bin", "Release", "net10.0", "InkShield.dll");
        if (!File.Exists(game))
        {
            Console.WriteLine($"launch-stress: the game is not built ({game})");
            return 1;
        }

        var scratch = Directory.CreateTempSubdirectory("inkshield-launch-stress-").FullName;
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var watch = Stopwatch.StartNew();
        Parallel.For(0, launches, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, i =>
        {
            if (Launch(game, Path.Combine(scratch, i.ToString(CultureInfo.InvariantCulture))) is { } failure)
            {
                failures.Add($"launch {i}: {failure}");
            }
        });

        var seconds = watch.Elapsed.TotalSeconds;
        var result = QualityHarness.Report($"launch-stress, {atOnce} at once", launches, [.. failures.Order()]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seconds:F1} s"));
        if (failures.IsEmpty)
        {
            Directory.Delete(scratch, recursive: true);
        }
        else
        {
            Console.WriteLine($"the failed launches' output and crash reports are kept in {scratch}");
        }

        return result;
    }

    /// <summary>What went wrong with one launch in its own folder, or null when it drew and saved its frame and exited cleanly.</summary>
    private static string? Launch(string game, string folder)
    {
        Directory.CreateDirectory(folder);
        var picture = Path.Combine(folder, "frame.png");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var arg in new[] { game, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", picture })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_DbgMiniDumpType"] = "1";
        start.Environment["DOTNET_EnableCrashReport"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = Path.Combine(folder, "crash.%p");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        Task.WaitAll(output, errors);
        File.WriteAllText(Path.Combine(folder, "output.txt"), output.Result + errors.Result);

        // A process killed by a signal exits with 128 + the signal's number: 139 is a segmentation fault.
        if (process.ExitCode != 0)
        {
            return process.ExitCode > 128 ? $"killed by signal {process.ExitCode - 128} (exit {process.ExitCode})" : $"exit {process.ExitCode}";
        }

        return File.Exists(picture) && new FileInfo(picture).Length >= SmallestPicture ? null : "no picture written";
    }
}
