using InkShield.Platform.CommandLine;

namespace InkShield;

/// <summary>What the game was asked for on its command line; every word is checked, none is ignored.</summary>
public sealed record GameCommandLine
{
    /// <summary>With a screenshot and no frame count: long enough for the start-up card to give way to the menu.</summary>
    public const int ScreenshotFrames = 240;

    public const string Usage = """
        usage: InkShield [--scene NAME] [--frames N] [--screenshot FILE.png] [--verbose] [--help]
          --scene NAME         start in that scene: DrawingSandbox, ActorsSandbox, Editor, Level_1 ... Level_100, Event_1 ... Event_7
          --frames N           close after N frames
          --screenshot FILE    save the last frame as a PNG (without --frames: after 240 frames, on the main menu)
          --verbose            print every log line (by default the console gets warnings and errors only)
          --help               print this and exit
        Quit with Ctrl+Q (Cmd+Q on macOS) or the menu's quit button. Without a display run under Xvfb:
          xvfb-run -a -s "-screen 0 1280x1400x24" InkShield
        """;

    private static readonly HashSet<string> WithValue = ["--scene", "--frames", "--screenshot"];
    private static readonly HashSet<string> Flags = ["--verbose", "--help", "-h"];

    public bool Help { get; init; }

    public bool Verbose { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Reads the words; <paramref name="scenes"/> gives the names --scene may take, asked for only when --scene is given
    /// (a launch builds its scene list while the window opens).
    /// </summary>
    /// <exception cref="CommandLineException">A word the game cannot act on, named in the message.</exception>
    public static GameCommandLine Parse(ReadOnlySpan<string> args, Func<IReadOnlyCollection<string>> scenes)
    {
        var words = new ArgumentList(args, WithValue, Flags);
        if (words.Positional.Count > 0)
        {
            throw new CommandLineException($"unexpected argument '{words.Positional[0]}'");
        }

        var frames = words.Number("--frames");
        if (frames <= 0)
        {
            throw new CommandLineException($"--frames takes a number of frames above 0, not {frames}");
        }

        var scene = words.Value("--scene");
        if (scene is not null && !scenes().Contains(scene))
        {
            throw new CommandLineException($"there is no scene '{scene}'");
        }

        var screenshot = words.Value("--screenshot");
        return new GameCommandLine
        {
            Help = words.Has("--help") || words.Has("-h"),
            Verbose = words.Has("--verbose"),
            Scene = scene,
            Frames = frames ?? (screenshot is null ? null : ScreenshotFrames),
            ScreenshotPath = screenshot,
        };
    }
}
