using System.Globalization;
using InkShield.Level;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
using InkShield.Profile;
using InkShield.Scenes;

namespace InkShield;

public static class Program
{
    public const string AlreadyRunning = "InkShield is already running for this player: this copy closes so the two cannot write over each other's progress.";

    /// <summary>The exit code of a copy that found another one running.</summary>
    public const int AlreadyRunningExit = 3;

    /// <summary>
    /// Opens the game window. --scene Name starts in that scene of the build list (the sandboxes) instead of the first.
    /// For tools: --frames N closes after N frames, --screenshot path.png saves the last one.
    /// </summary>
    public static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());

        // Before the log is made: a second copy must not wipe the first one's log, nor write its older progress over the first one's.
        using var instance = InstanceLock.TryAcquire(StorageFolder.Default);
        if (instance is null)
        {
            Log.Error(AlreadyRunning);
            return AlreadyRunningExit;
        }

        // A player has no console: the last session's log stays beside the save.
        using var logFile = new FileLogSink(Path.Combine(StorageFolder.Default, "InkShield.log"));
        Log.AddSink(logFile);
        var options = new WindowHostOptions
        {
            ExitAfterFrames = ValueAfter(args, "--frames") is { } frames ? int.Parse(frames, CultureInfo.InvariantCulture) : null,
            ScreenshotPath = ValueAfter(args, "--screenshot"),
            PauseWhenUnfocused = true,
            PreferenceCheck = StoredListCheck.Check,
        };
        using var host = new WindowHost(GameScenes.BuildList(), options);
        host.KeyPressed += KeyFeed.Of(host.Engine).Press;
        if (ValueAfter(args, "--scene") is { } scene)
        {
            host.Engine.Scenes.Load(scene); // an unknown name is logged and the first scene opens
        }

        host.Run();
        return 0;
    }

    private static string? ValueAfter(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
