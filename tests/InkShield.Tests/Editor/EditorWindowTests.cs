/*
 * Works the windowed game from outside, through real mouse and key events, and then checks the
 * level file it leaves behind. The test thread runs the frames itself, so the game moves on only
 * inside Frames, RunUntil and Shoot. Input is sent from a background task by Do while frames keep
 * running, and the drag, key and press helpers go through it. The steps form one chain: the menu
 * opens the editor, the editor opens the play, and the win there is what allows the level to be
 * marked ready.
 */
using System.Diagnostics;
using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Hosting;
using InkShield.Platform.Tests.Window;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Editor;

/// <summary>
/// The real game in a window, worked with the mouse and keys through xdotool: the editor opened from the menu, a
/// level made from the palette, played, won, and marked ready. Each screen is saved under screenshots/editor beside
/// the test binaries to be looked at.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// Xdotool finds the window by this title, so Open has to give the window the same one.
    /// </summary>
    private const string Title = "InkShield editor window test";

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots", "editor");
    private readonly string data = Directory.CreateTempSubdirectory("inkshield-editor-window").FullName;
    /// <summary>
    /// Set by the test's using statement; the helpers below work only while that window is open.
    /// </summary>
    private WindowHost host = null!;

    /// <summary>
    /// Player holds static state, so it is reset before the test and again after it to keep other
    /// tests apart from this one.
    /// </summary>
    public EditorWindowTests() => Player.Reset();

    public void Dispose()
    {
        Player.Reset();
        Directory.Delete(data, recursive: true);
    }

    [WindowFact(NeedsXdotool = true)]
    public void ALevelIsMadeFromTheMenuWithTheMousePlayedWonAndMarkedReady()
    {
        // The window is closed at the end of this block, so the checks after it see only what
        // reached the disk.
        using (host = Open())
        {
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu));
            Frames(20);
            Shoot("menu");
            Press(Find<Button>("EditorButton"));
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == EditorScene.Name));
            Frames(20);
            Shoot("editor-empty");
            var session = EditorSession.Of(host.Engine)!;

            DragFromPalette("DOG", new Vector2(0, -3.5f));
            DragFromPalette("HIVE", new Vector2(0.5f, 6));
            DragFromPalette("LEDGE", new Vector2(0, -4.5f));
            // The drop points lie on the quarter-unit grid, so the elements land exactly there.
            // Palette entries 1 and 3 are the hive and the ledge.
            Assert.Equal(
                [new EditorElement { Kind = ElementKind.Dog, X = 0, Y = -3.5f }, EditorPalette.Entries[1].Prototype.MovedTo(new Vector2(0.5f, 6)), EditorPalette.Entries[3].Prototype.MovedTo(new Vector2(0, -4.5f))],
                session.Document.Elements);

            // The ledge, selected as it landed, is widened by its top right handle.
            DragWorld(new Vector2(2, -4.125f), new Vector2(3, -4.1f), new Vector2(4, -4.125f));
            // The ledge was 4 wide around 0. Its left edge stays at -2 while the right one goes
            // from 2 to 4, which gives a width of 6 and a centre at 1.
            Assert.Equal(6, session.Document.Elements[2].W);
            Assert.Equal(1, session.Document.Elements[2].X);
            Key("ctrl+z");
            Assert.Equal(4, session.Document.Elements[2].W);
            Key("ctrl+shift+z");
            Assert.Equal(6, session.Document.Elements[2].W);
            Shoot("editor");

            Key("p");
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == LayoutPlay.SceneName));
            Frames(30);
            Shoot("playtest");
            // The dome runs from x -1.9 to 1.9 and ends at y -4.1, just over the ledge's top at
            // -4.125, so it closes over the dog at -3.5.
            DragWorld([.. EditorTestHost.Dome(new Vector2(0, -4.1f), 1.9f)]);
            Frames(60);
            Shoot("playtest-bees");
            Assert.True(RunUntil(() => GameStateManager.State == GameState.Win), $"the level ended {GameStateManager.State}");
            // The won panel is waited for separately, because the state can turn to Win before the
            // panel is shown.
            Assert.True(RunUntil(() => Find<LayoutPlayReferee>("LayoutPlayHud").won.ActiveSelf));
            Frames(30);
            Shoot("playtest-won");

            Key("Escape");
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == EditorScene.Name));
            Frames(20);
            // This is the session object taken before the play, so the win has to have been
            // reported back to it.
            Assert.True(session.WonSinceChange);
            Shoot("editor-won");
            Press(Find<Button>("Ready"));
            Assert.True(session.IsReady);
            Shoot("editor-ready");
        }

        // The level was never named, so it has the first free name in the empty data folder.
        var file = Path.Combine(data, "packs", "My levels", "My level 1.json");
        var layout = LevelLayoutLoader.Parse("My level 1.json", File.ReadAllText(file));
        Assert.Equal((1, 1, 1), (layout.Dogs.Count, layout.Hives.Count, layout.Walls.Count));
        Assert.True(layout.Solution.Count > 10);
        // File size stands in for a look at the picture: a blank frame compresses to very little.
        Assert.All(Directory.GetFiles(Shots, "*.png"), f => Assert.True(new FileInfo(f).Length > 10_000, $"{f} is nearly empty"));
    }

    /// <summary>
    /// Keys reach the game only through the KeyFeed handler attached here. The fixed seed keeps
    /// chance the same between runs, and the data folder keeps the files inside the test's own.
    /// </summary>
    private WindowHost Open()
    {
        var opened = new WindowHost(SceneList.Build(), GameWindow.Options with { Title = Title, DataFolder = data, Audio = false, Seed = 5 });
        opened.KeyPressed += KeyFeed.Of(opened.Engine).Press;
        return opened;
    }

    /// <summary>
    /// The target is turned into screen pixels with the camera as it stands now, so the view must
    /// not change before the drag ends.
    /// </summary>
    private void DragFromPalette(string caption, Vector2 to)
    {
        var from = Find<Button>($"Palette {caption}").Layout.ScreenRect.Center;
        var at = host.Engine.Camera.WorldToScreen(to);
        DragScreen(from, Vector2.Lerp(from, at, 0.5f), at, at);
    }

    /// <summary>A drag through world points, where the camera shows them now.</summary>
    private void DragWorld(params Vector2[] world) => DragScreen([.. world.Select(host.Engine.Camera.WorldToScreen)]);

    private void DragScreen(params Vector2[] screen) => Do(() => Xdotool.DragWhenShown(Title, screen));

    private void Key(string key) => Do(() => Xdotool.KeyWhenShown(Title, key));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Frames until the condition holds; the wait is long because a busy machine can delay the mouse.</summary>
    private bool RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
        }

        // A timeout does not throw: the condition is asked once more and its answer returned, so
        // callers have to assert on it.
        return condition();
    }

    /// <summary>
    /// The input runs on another thread because the window needs frames while xdotool waits for it
    /// and acts; blocking here at once would freeze the game. Wait then rethrows a failure of the
    /// input, and three more frames let the game respond to it.
    /// </summary>
    private void Do(Func<Task> input)
    {
        var pending = Task.Run(input);
        RunUntil(() => pending.IsCompleted);
        pending.Wait();
        Frames(3);
    }

    private void Press(Widget widget)
    {
        var centre = widget.Layout.ScreenRect.Center;
        Do(() => Xdotool.PressWhenShown(Title, (int)centre.X, (int)centre.Y));
    }

    private void Shoot(string name)
    {
        // This only asks for the capture; the picture is taken by the frame run below.
        host.CaptureNextFrame(Path.Combine(Shots, name + ".png"));
        host.RunFrame();
    }

    /// <summary>
    /// Objects that are hidden, or under a hidden parent, are passed over, as the mouse could not
    /// reach them. If nothing matches, First throws.
    /// </summary>
    private T Find<T>(string objectName) where T : class =>
        host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.ActiveInHierarchy && o.Name == objectName).Select(o => o.GetComponent<T>()).First(c => c is not null)!;
}
