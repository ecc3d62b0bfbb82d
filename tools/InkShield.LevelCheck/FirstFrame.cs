using InkShield.Platform.Analytics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Storage;
using InkShield.Profile;
using InkShield.Scenes;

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

    public static void Save(string scene, string path)
    {
        Player.Reset();
        var options = new WindowHostOptions { ExitAfterFrames = Frames, ScreenshotPath = Path.GetFullPath(path), TargetFps = 0, Seed = 1 };
        using var host = new WindowHost(GameScenes.BuildList(), options);
        host.Engine.SetService<IPreferenceStore>(new MemoryPreferenceStore());
        host.Engine.SetService<IAnalyticsClient>(new RecordingAnalyticsClient());
        host.Engine.Scenes.LoadNow(host.Engine.Scenes.IndexOf(scene));
        host.Run();
    }

    public static void SaveAll(IReadOnlyList<string> scenes, string folder, int jobs, IReadOnlyList<string> common)
    {
        Directory.CreateDirectory(folder);
        var files = scenes.Select(s => Path.GetFullPath(Path.Combine(folder, s + ".png"))).ToList();
        SelfProcess.RunAll([.. scenes.Select((s, i) => (IReadOnlyList<string>)[.. common, "--shot", s, files[i]])], Math.Min(jobs, MaxWindows));
        var sheet = Path.Combine(folder, SheetName);
        ContactSheet.Write(sheet, [.. files.Select(PngImage.Read)], SheetColumns, SheetShrink);
        Console.WriteLine($"{files.Count} pictures and {sheet}");
    }
}
