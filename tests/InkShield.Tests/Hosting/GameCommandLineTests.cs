/*
 * Tests the command line at two levels. Some tests run the game through GameProcess and compare
 * its exit code, output and error text; the others call GameCommandLine.Parse and look at the
 * parsed value or the exception. Runs of the game work in a scratch folder that is new for each
 * test and deleted afterwards. Parse gets the scene names as a function, which lets a test see
 * when they are asked for.
 */
using InkShield.Platform.CommandLine;
using InkShield.Tests.Window;

namespace InkShield.Tests.Hosting;

/// <summary>Every word on the game's command line is checked before a window opens.</summary>
public sealed class GameCommandLineTests : IDisposable
{
    /// <summary>
    /// Given to the tests that call Parse directly; the runs through GameProcess do not receive
    /// this list.
    /// </summary>
    private static readonly string[] Scenes = ["StartUpScene", "MenuScene", "Level_1"];

    private readonly string scratch = Directory.CreateTempSubdirectory("inkshield-command-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void HelpPrintsTheUsageAndExitsWithoutOpeningAWindow()
    {
        var run = GameProcess.RunWithoutWindow(scratch, ["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(GameCommandLine.Usage + Environment.NewLine, run.Output);
        Assert.Equal(string.Empty, run.Errors);
        // Help has to be answered before anything creates the save folder.
        Assert.False(Directory.Exists(Path.Combine(scratch, "data")), "--help touched the save folder");
    }

    /// <summary>
    /// A value is missing both at the end of the line and when another option follows: --verbose is
    /// not taken as the value of --frames. By contrast -5 is taken as the value and then refused
    /// for its range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--frames", "abc" }, "--frames takes a whole number, not 'abc'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--verbose" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "-5" }, "--frames takes a number of frames above 0, not -5")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a number of frames above 0, not 0")]
    [InlineData(new[] { "--scene", "Level_0" }, "there is no scene 'Level_0'")]
    [InlineData(new[] { "menu.png" }, "unexpected argument 'menu.png'")]
    public void ABadWordIsNamedInOneLineThenTheUsageFollowsAndTheExitCodeIsTwo(string[] args, string line)
    {
        var run = GameProcess.RunWithoutWindow(scratch, args);

        Assert.Equal(2, run.ExitCode);
        // The complaint and the usage both go to the error stream, so the normal output stays
        // empty.
        Assert.Equal($"InkShield: {line}{Environment.NewLine}{GameCommandLine.Usage}{Environment.NewLine}", run.Errors);
        Assert.Equal(string.Empty, run.Output);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithoutACrash()
    {
        // The last two arguments name the environment variables that the run has to do without.
        var run = GameProcess.RunWithoutWindow(scratch, ["--frames", "10"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(Program.NoWindowExit, run.ExitCode);
        Assert.Equal(
            "[Error] InkShield cannot open its window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). "
            + "Without a display, run it under Xvfb: xvfb-run -a -s \"-screen 0 1280x1400x24\" InkShield" + Environment.NewLine,
            run.Errors);
    }

    /// <summary>Without a display, a copy that finds another one playing on its save still says that first, as before it looks for a display.</summary>
    [Fact]
    public void ACopyTurnedAwayWithoutADisplaySaysAnotherIsRunning()
    {
        // The folder must exist before the lock can be held in it. The holder is released when the
        // method ends, before Dispose deletes the scratch folder.
        var folder = Path.Combine(scratch, "data", "InkShield");
        Directory.CreateDirectory(folder);
        // Another process holds the game's lock, as a running copy does.
        using var holder = new ForeignLockHolder(folder);
        var run = GameProcess.RunWithoutWindow(scratch, ["--frames", "10"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(Program.AlreadyRunningExit, run.ExitCode);
        Assert.Equal($"[Error] {Program.AlreadyRunning}{Environment.NewLine}", run.Errors);
        Assert.False(File.Exists(Path.Combine(folder, "InkShield.log")), "the copy turned away made a log");
    }

    /// <summary>
    /// A screenshot without --frames gets the ScreenshotFrames count, an explicit 30 wins over it,
    /// and with neither option the count stays null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "shot.png" }, GameCommandLine.ScreenshotFrames)]
    [InlineData(new[] { "--screenshot", "shot.png", "--frames", "30" }, 30)]
    [InlineData(new string[0], null)]
    public void AScreenshotAloneIsTakenOnceTheMenuIsShown(string[] args, int? frames)
    {
        var command = GameCommandLine.Parse(args, () => Scenes);

        Assert.Equal(frames, command.Frames);
    }

    [Fact]
    public void TheFlagsAndTheSceneAreRead()
    {
        var command = GameCommandLine.Parse(["--verbose", "--scene", "Level_1", "-h"], () => Scenes);

        // The whole value is compared, so the options not given must keep their defaults as well.
        Assert.Equal(new GameCommandLine { Verbose = true, Scene = "Level_1", Help = true }, command);
    }

    [Fact]
    public void TheSceneNamesAreAskedForOnlyWhenASceneIsNamed()
    {
        var asked = 0;
        IReadOnlyCollection<string> Names()
        {
            asked++;
            return Scenes;
        }

        // These options need no scene names, so the function is not called; --scene then calls it
        // once.
        GameCommandLine.Parse(["--frames", "1", "--screenshot", "shot.png", "--verbose"], Names);
        Assert.Equal(0, asked);

        GameCommandLine.Parse(["--scene", "MenuScene"], Names);
        Assert.Equal(1, asked);
    }

    /// <summary>
    /// The exception carries the bare message; the "InkShield: " in front of it is seen only in the
    /// error text of a run.
    /// </summary>
    [Fact]
    public void AValueMayNotBeMissingAtTheEnd() =>
        Assert.Equal("--scene needs a value", Assert.Throws<CommandLineException>(() => GameCommandLine.Parse(["--scene"], () => Scenes)).Message);
}
