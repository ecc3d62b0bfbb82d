using System.Diagnostics;
using System.Globalization;
using InkShield.Content;
using InkShield.Menus;
using InkShield.Platform.Hosting;

namespace InkShield.Bench.Quality;

/// <summary>
/// Time from launching the game to its first frame on screen and to the menu's first frame, for <c>dotnet run</c>, the
/// built dll and the published builds. For the first frame the game draws one frame and saves it (--frames 1 --screenshot):
/// the picture's write time marks the frame. For the menu, the line the menu logs as it starts marks it on the console (with --verbose, which shows such lines).
/// Needs a display: xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- launch [runs]
/// The published builds are timed when build/publish.sh (and AOT=1 build/publish.sh linux-x64) has made them.
/// </summary>
public static class LaunchRun
{
    private const int FullSize = 5;

    /// <summary>Logged by the menu's event button as the menu starts.</summary>
    private const string MenuLine = "Event played: ";

    public static int Run(string[] args)
    {
        var runs = QualityHarness.Count(args, FullSize);
        var root = RepositoryRoot.Path;
        var project = Path.Combine(root, "src", "InkShield");
        var published = Path.Combine(root, "artifacts", "publish");
        (string Name, string File, string[] Args)[] variants =
        [
            ("dotnet run", "dotnet", ["run", "-c", "Release", "--project", project, "--"]),
            ("dotnet InkShield.dll", "dotnet", [Path.Combine(project, "bin", "Release", "net10.0", "InkShield.dll")]),
            ("published ReadyToRun", Path.Combine(published, "linux-x64", "InkShield"), []),
            ("published Native AOT", Path.Combine(published, "linux-x64-aot", "InkShield"), []),
        ];

        // The launches share a data folder of their own: the player's save stays untouched, and every timed launch is a later one.
        var data = Directory.CreateTempSubdirectory("inkshield-launch-").FullName;
        var failed = 0;
        foreach (var (name, file, first) in variants)
        {
            if (file != "dotnet" && !File.Exists(file))
            {
                Console.WriteLine($"{name}: not built ({file})");
                continue;
            }

            // One launch first, so every timed one finds the files in the disk cache (and dotnet run finds the build up to date).
            FirstFrameSeconds(file, first, data);
            var frames = Enumerable.Range(0, runs).Select(_ => FirstFrameSeconds(file, first, data)).ToList();
            var menus = Enumerable.Range(0, runs).Select(_ => MenuSeconds(file, first, data)).ToList();
            if (frames.Any(t => t is null) || menus.Any(t => t is null))
            {
                Console.WriteLine($"{name}: the game drew no frame or opened no menu");
                failed = 1;
                continue;
            }

            Console.WriteLine($"{name}: first frame after {Spread(frames)}, first menu frame after {Spread(menus)} ({runs} launches each)");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the first frame (the start-up card) includes saving it as a PNG, here {PictureSeconds():F3} s; the menu opens after the card's {StartUpIntro.Duration} s intro"));
        Directory.Delete(data, recursive: true);
        return failed;
    }

    private static string Spread(List<double?> times)
    {
        var sorted = times.Select(t => t!.Value).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[sorted.Count / 2]:F3} s median ({sorted[0]:F3} best, {sorted[^1]:F3} worst)");
    }

    /// <summary>
    /// Seconds from the start of the process to the menu's first frame: the line the menu's event button logs before
    /// that frame's hooks run, as it arrives on the game's console. Null when the menu never opened.
    /// </summary>
    private static double? MenuSeconds(string file, string[] first, string data)
    {
        var launched = DateTime.UtcNow;
        // The menu's line is an information line: the console shows those with --verbose only.
        using var process = Start(file, first, ["--frames", "240", "--verbose"], data);
        var errors = process.StandardError.ReadToEndAsync();
        double? menu = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (menu is null && line.StartsWith(MenuLine, StringComparison.Ordinal))
            {
                menu = (DateTime.UtcNow - launched).TotalSeconds;
            }
        }

        process.WaitForExit();
        errors.Wait();
        return menu;
    }

    /// <summary>What saving a 720×1280 frame as a PNG adds to a frame: the same frame timed with and without the picture (median of a few).</summary>
    private static double PictureSeconds()
    {
        var folder = Directory.CreateTempSubdirectory("inkshield-picture-").FullName;
        var picture = Path.Combine(folder, "frame.png");
        using var host = new WindowHost(SceneList.Build(), GameWindow.Options with { TargetFps = 0, Seed = 1, Audio = false, DataFolder = folder });
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
        }

        var extra = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var plain = Stopwatch.StartNew();
            host.RunFrame();
            var plainSeconds = plain.Elapsed.TotalSeconds;
            host.CaptureNextFrame(picture);
            var captured = Stopwatch.StartNew();
            host.RunFrame();
            extra.Add(captured.Elapsed.TotalSeconds - plainSeconds);
        }

        Directory.Delete(folder, recursive: true);
        return extra.Order().ElementAt(extra.Count / 2);
    }

    private static Process Start(string file, string[] first, string[] more, string data)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = data;
        foreach (var arg in first.Concat(more))
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>Seconds from the start of the process to the write of its first frame's picture; null when none was written.</summary>
    private static double? FirstFrameSeconds(string file, string[] first, string data) =>
        FirstFrameLaunch.Time(file, shot => [.. first, "--frames", "1", "--screenshot", shot], data)?.FirstFrame;
}
