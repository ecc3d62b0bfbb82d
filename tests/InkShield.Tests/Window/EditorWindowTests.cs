using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Editor;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Window;
using InkShield.Platform.UI;
using InkShield.PlayerLevels;
using InkShield.Tests.Editor;

namespace InkShield.Tests.Window;

/// <summary>
/// The built game in its window, worked with the mouse and keys through xdotool as a player works it: the editor
/// opened from the menu, a level made from the palette, played, won, and marked ready. What it did is read from the
/// level's file as the game writes it. Each screen is saved under screenshots/editor beside the test binaries, to be
/// looked at, when ImageMagick's import is at hand.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    private const int WindowWidth = 720;
    private const int WindowHeight = 1280;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots", "editor");

    private readonly string scratch = Directory.CreateTempSubdirectory("inkshield-editor-window-").FullName;
    private string window = string.Empty;

    private string DataHome => Path.Combine(scratch, "data");

    private string SaveFolder => Path.Combine(DataHome, "InkShield");

    private string Log => Path.Combine(SaveFolder, "InkShield.log");

    private string LevelFile => new EditorFiles(SaveFolder).LevelFile("My level 1");

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [WindowFact(NeedsXdotool = true)]
    public void ALevelIsMadeFromTheMenuWithTheMousePlayedWonAndMarkedReady()
    {
        var run = GameProcess.Run(scratch, DataHome, [], (id, _) =>
        {
            window = id;
            using var input = Xdotool.TakeInput().GetAwaiter().GetResult();
            Focus();
            // The menu's event plate reads the day's event as the menu opens (the intro before it shows the dog too).
            WaitForLog("Event played:");
            Pause(1.5);
            Shoot("menu");
            Click(Ui(MenuSceneBuilder.EditorButtonCentre));
            WaitForLog("Editing My level 1");
            Pause(1);
            Shoot("editor-empty");

            DragFromPalette(0, new Vector2(0, -3.5f), () => Shoot("editor-carrying-dog"));
            DragFromPalette(1, new Vector2(0.5f, 6));
            DragFromPalette(3, new Vector2(0, -4.5f));
            var placed = WaitForLevel(l => l.Walls.Count == 1, "a dog, a hive and a ledge");
            Assert.Equal((0, -3.5f), (placed.Dogs.Single().X, placed.Dogs.Single().Y));
            Assert.Equal((0.5f, 6), (placed.Hives.Single().X, placed.Hives.Single().Y));
            Assert.Equal((0, -4.5f, 4, 0.75f), (placed.Walls[0].X, placed.Walls[0].Y, placed.Walls[0].W, placed.Walls[0].H));

            // The ledge, selected as it landed, is widened by its top right handle; the keys take it back and again.
            Drag(World(EditorView.HalfHeight, new Vector2(2, -4.125f), new Vector2(3, -4.1f), new Vector2(4, -4.125f)));
            WaitForLevel(l => l.Walls[0].W == 6, "the ledge widened");
            Key("ctrl+z");
            WaitForLevel(l => l.Walls[0].W == 4, "the widening undone");
            Key("ctrl+shift+z");
            WaitForLevel(l => l.Walls[0].W == 6, "the widening redone");
            Shoot("editor");

            Key("p");
            WaitForLog("Playing a layout in hand");
            Pause(1);
            Shoot("playtest");
            Drag(World(EditorView.GameHalfHeight, [.. EditorTestHost.Dome(new Vector2(0, -4.1f), 1.9f)]));
            Pause(2);
            Shoot("playtest-bees");
            WaitForLog("Layout play won");
            Pause(1.5);
            Shoot("playtest-won");

            Key("Escape");
            WaitForLog("Layout play: back to Editor");
            Pause(1);
            Shoot("editor-won");
            Click(Ui(EditorScreen.ReadyCentre));
            WaitForLog("Proving My level 1");
            WaitForLog("Level ready: My level 1, proven");
            Pause(0.5);
            Shoot("editor-ready");
            Key("Escape");
            Pause(2);
            Click(Ui(new Vector2(852, 1835)));
            Pause(1.5);
            Shoot("my-levels");
            Key("ctrl+q");
        });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}: {run.Errors}");
        var layout = LevelLayoutLoader.Parse("My level 1.json", File.ReadAllText(LevelFile));
        Assert.Equal((1, 1, 1, 6f), (layout.Dogs.Count, layout.Hives.Count, layout.Walls.Count, layout.Walls[0].W));
        Assert.True(layout.Solution.Count > 10, $"the winning stroke kept {layout.Solution.Count} points");
        // The proof replayed the stroke drawn by hand under other seeds, speeds and shifts and passed: the level is
        // marked ready, and "My levels" lists it as playable.
        Assert.True(ProofMark.IsReady(LevelFile, layout), "the level is marked ready by its passed proof");
        var mine = new PackShelf(SaveFolder).Read().Single(p => p.Name == EditorFiles.MyLevels);
        Assert.Contains(mine.Levels, l => l.Name == "My level 1" && l.Playable);
    }

    private static Vector2 Ui(Vector2 reference)
    {
        var camera = Camera(EditorView.GameHalfHeight);
        var rect = UiCanvas.ReferenceToScreen(new RectangleF(reference.X, reference.Y, 0, 0), camera.Viewport);
        return new Vector2(rect.X, rect.Y);
    }

    private static Vector2[] World(float halfHeight, params Vector2[] points)
    {
        var camera = Camera(halfHeight);
        return [.. points.Select(camera.WorldToScreen)];
    }

    private static GameCamera Camera(float halfHeight)
    {
        var camera = new GameCamera { HalfHeight = halfHeight };
        camera.FitWindow(WindowWidth, WindowHeight);
        return camera;
    }

    private static void Pause(double seconds) => System.Threading.Thread.Sleep(TimeSpan.FromSeconds(seconds));

    private void DragFromPalette(int entry, Vector2 to, Action? beforeRelease = null)
    {
        var from = Ui(EditorScreen.PaletteCentre(entry));
        var at = World(EditorView.HalfHeight, to)[0];
        Drag([from, Vector2.Lerp(from, at, 0.5f), at, at], beforeRelease);
    }

    private void Click(Vector2 at) => Drag([at]);

    /// <summary>
    /// Gives the window the keyboard and puts it on top. The game stands still while its window is in the background,
    /// and another test's window may come up at any time, so every action and every wait asks again.
    /// </summary>
    private void Focus()
    {
        Xdotool.Run("windowraise", window);
        Xdotool.Run("windowfocus", "--sync", window);
    }

    /// <summary>Presses at the first point, moves through the others and lets go (after <paramref name="beforeRelease"/>).</summary>
    private void Drag(Vector2[] path, Action? beforeRelease = null)
    {
        Focus();
        MoveTo(path[0]);
        Pause(0.1);
        Xdotool.Run("mousedown", "1");
        Pause(0.1);
        foreach (var point in path.Skip(1))
        {
            MoveTo(point);
            Pause(0.04);
        }

        Pause(0.05);
        beforeRelease?.Invoke();
        Xdotool.Run("mouseup", "1");
        Pause(0.2);
    }

    private void MoveTo(Vector2 point) =>
        Xdotool.Run("mousemove", "--window", window, ((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture));

    private void Key(string key)
    {
        Focus();
        Xdotool.Run("keydown", key);
        Pause(0.1);
        Xdotool.Run("keyup", key);
        Pause(0.2);
    }

    private void WaitForLog(string line)
    {
        var clock = Stopwatch.StartNew();
        while (!ReadShared(Log).Contains(line, StringComparison.Ordinal))
        {
            Assert.True(clock.Elapsed < Patience, $"the log never showed \"{line}\":\n{ReadShared(Log)}");
            Pause(0.1);
            Focus();
        }
    }

    /// <summary>The level's file once it shows what it should; the game writes it after every change.</summary>
    private LevelLayout WaitForLevel(Func<LevelLayout, bool> shows, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (File.Exists(LevelFile) && LayoutFile.Read(LevelFile, out _) is { } layout && shows(layout))
            {
                return layout;
            }

            Assert.True(clock.Elapsed < Patience, $"the level's file never showed {what}:\n{(File.Exists(LevelFile) ? File.ReadAllText(LevelFile) : "(no file)")}");
            Pause(0.1);
            Focus();
        }
    }

    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>The window as it shows now, when ImageMagick's import can take it; the test does not hang on it.</summary>
    private void Shoot(string name)
    {
        if (!File.Exists("/usr/bin/import"))
        {
            return;
        }

        Directory.CreateDirectory(Shots);
        var path = Path.Combine(Shots, name + ".png");
        // Pictures for people to look at, not evidence: a capture made while another test's window covers this one
        // on the shared display may come out blank, and that says nothing of the editor.
        GameProcess.Tool("import", "-window", window, path);
    }
}
