using InkShield.Content;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Analytics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;
using InkShield.Platform.Storage;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// Pictures of the levels as a player first sees them, taken through the game's window host: one process per
/// level (a process opens one window), then a contact sheet of them all.
/// </summary>
public static class FirstFrame
{
    public const string SheetName = "contact-sheet.png";

    /// <summary>A few frames, so every start hook has run and the widgets are laid out.</summary>
    private const int Frames = 3;

    /// <summary>Software rendering under Xvfb is heavy: a few windows at a time.</summary>
    private const int MaxWindows = 4;

    private const int SheetColumns = 12;
    private const int SheetShrink = 4;

    /// <summary>Saves the first frame of a scene; <paramref name="showSolution"/> draws the designer's line over it, for review.</summary>
    public static void Save(string scene, string path, bool showSolution)
    {
        var options = GameWindow.Options with { ExitAfterFrames = Frames, ScreenshotPath = Path.GetFullPath(path), TargetFps = 0, Seed = 1 };
        using var host = new WindowHost(SceneList.Build(), options);
        host.Engine.SetService<IPreferenceStore>(new MemoryPreferenceStore());
        host.Engine.SetService<IAnalyticsClient>(new RecordingAnalyticsClient());
        ProfileStart.OpenAt(scene);
        host.Engine.Scenes.LoadNow(host.Engine.Scenes.IndexOf(scene));
        if (showSolution)
        {
            foreach (var hint in host.Engine.Lifecycle.Objects.Select(o => o.GetComponent<HintLine>()).OfType<HintLine>())
            {
                hint.GetComponent<PolylineRenderer>()!.Enabled = true;
            }
        }

        host.Run();
    }

    /// <summary>Saves every scene's first frame and the contact sheet; returns false when a picture could not be taken.</summary>
    public static bool SaveAll(IReadOnlyList<string> scenes, string folder, int jobs, IReadOnlyList<string> common)
    {
        // Each child takes one picture; the common words carry the content folder and --solution.
        Directory.CreateDirectory(folder);
        var files = scenes.Select(s => Path.GetFullPath(Path.Combine(folder, s + ".png"))).ToList();
        files.ForEach(File.Delete);
        SelfProcess.RunAll([.. scenes.Select((s, i) => (IReadOnlyList<string>)[.. common, "--shot", s, files[i]])], Math.Min(jobs, MaxWindows));
        var taken = files.Where(File.Exists).ToList();
        foreach (var missing in files.Except(taken))
        {
            Console.Error.WriteLine($"no picture: {missing}");
        }

        var sheet = Path.Combine(folder, SheetName);
        if (taken.Count > 0)
        {
            ContactSheet.Write(sheet, [.. taken.Select(PngImage.Read)], SheetColumns, SheetShrink);
        }

        Console.WriteLine($"{taken.Count} of {files.Count} pictures and {sheet}");
        return taken.Count == files.Count;
    }
}
