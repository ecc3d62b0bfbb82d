using InkShield.Content;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.CommandLine;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;
using InkShield.Profile;

namespace InkShield;

public static class Program
{
    public const string AlreadyRunning = "InkShield is already running for this player: this copy closes so the two cannot write over each other's progress.";

    /// <summary>A word on the command line the game cannot act on.</summary>
    public const int UsageExit = 2;

    /// <summary>No window could be opened.</summary>
    public const int NoWindowExit = 3;

    /// <summary>The exit code of a copy that found another one running.</summary>
    public const int AlreadyRunningExit = 4;

    /// <summary>
    /// Opens the game window; the words it takes are in <see cref="GameCommandLine.Usage"/>. Exits 0 after a normal
    /// close, <see cref="UsageExit"/> on a bad command line, <see cref="NoWindowExit"/> without a display and
    /// <see cref="AlreadyRunningExit"/> when another copy plays on the same save.
    /// </summary>
    public static int Main(string[] args)
    {
        GameCommandLine command;
        try
        {
            command = GameCommandLine.Parse(args, () => SceneList.Names(SceneList.Build()));
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"InkShield: {e.Message}");
            Console.Error.WriteLine(GameCommandLine.Usage);
            return UsageExit;
        }

        if (command.Help)
        {
            Console.WriteLine(GameCommandLine.Usage);
            return 0;
        }

        Log.Process.Add(new ConsoleLogSink(command.Verbose ? LogLevel.Info : LogLevel.Warning));

        using var claim = new FolderClaim(StorageFolder.Default);
        Log.Process.Add(claim.LogFile);
        var options = GameWindow.Options with
        {
            ExitAfterFrames = command.Frames,
            ScreenshotPath = command.ScreenshotPath,
            PauseWhenUnfocused = true,
            NativeLogLevel = command.Verbose ? LogLevel.Info : LogLevel.Error,
            PreferenceCheck = StoredListCheck.Check,
            FirstScene = command.Scene ?? GameScenes.StartUp,
            Claim = claim.Lock,
            Claimed = claim.OpenLog,
        };
        WindowHost host;
        try
        {
            host = new WindowHost(BuiltWhenRead(), options);
        }
        catch (AlreadyRunningException)
        {
            Log.Error(AlreadyRunning);
            return AlreadyRunningExit;
        }
        catch (WindowUnavailableException e)
        {
            Log.Error($"InkShield cannot open its window: {e.Message}. Without a display, run it under Xvfb: xvfb-run -a -s \"-screen 0 1280x1400x24\" InkShield");
            return NoWindowExit;
        }

        using (host)
        {
            host.Run();
        }

        return 0;
    }

    /// <summary>The scene list, built when the host reads it: on the thread that readies the engine while the window opens.</summary>
    private static IEnumerable<SceneDefinition> BuiltWhenRead()
    {
        foreach (var scene in SceneList.Build())
        {
            yield return scene;
        }
    }
}
