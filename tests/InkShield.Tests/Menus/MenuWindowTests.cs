/*
 * Plays one long scenario in a real window, checks the game's state after each step, then starts
 * the game again headless on the same save file. The helpers share the window through the host
 * field. Mouse and key input goes through Do, which drives xdotool on another task while this
 * thread keeps the frames running. The constructor points the static layout folder at a temporary
 * one that also holds the save file, and Dispose puts the old folder back. The steps depend on
 * each other: coins, skins and stars from earlier steps are checked later.
 */
using System.Diagnostics;
using System.Numerics;
using InkShield.Audio;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Platform.Hosting;
using InkShield.Platform.Storage;
using InkShield.Platform.Tests.Window;
using InkShield.Platform.UI;
using InkShield.Profile;
using InkShield.Tests.Window;

namespace InkShield.Tests.Menus;

/// <summary>
/// The real game in a window, worked with the mouse and keys through xdotool: the intro, the menu, every panel
/// and the event. Each screen is saved under screenshots/menus beside the test binaries to be looked at.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class MenuWindowTests : IDisposable
{
    private const string Title = "InkShield menu window test";
    /// <summary>
    /// Saved as Event_1.json, the only layout written to the folder, so the event button has to
    /// lead to Event_1.
    /// </summary>
    private const string Layout = """
        {
          "dogs": [{ "x": 0, "y": -3 }],
          "hives": [{ "x": 0, "y": 7 }],
          "walls": [{ "x": 0, "y": -4.5, "w": 9, "h": 0.6 }],
          "solution": [[-2, -1], [2, -1]]
        }
        """;

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots", "menus");
    private readonly string data = Directory.CreateTempSubdirectory("inkshield-menu-window").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the old folder before it
    /// is replaced.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;
    private WindowHost host = null!;

    public MenuWindowTests()
    {
        LevelLayoutLoader.ContentFolder = data;
        File.WriteAllText(Path.Combine(data, "Event_1.json"), Layout);
    }

    public void Dispose()
    {
        // Restored before the delete, so that a failing delete still leaves the static folder as
        // other tests expect it.
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(data, recursive: true);
    }

    [WindowFact(NeedsXdotool = true)]
    public void TheIntroTheMenuEveryPanelAndTheEventWorkWithTheMouseAndKeysAndTheProfileOutlivesTheWindow()
    {
        // Assigned to the field because every helper works on it; the window is closed at the end
        // of the block, before the save file is read again.
        using (host = Open())
        {
            Frames(30);
            Shoot("intro");
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu));
            Frames(20);
            Shoot("menu-first-launch");

            // From the second launch on the shop and the event show; a fresh menu reads the count again.
            Player.Set(PreferenceKeys.Starts, 2);
            Player.ChangeCoins(1300);
            // The stars 3, 2 and 0 are looked for again after the restart.
            Player.SaveLevel(1, 3);
            Player.SaveLevel(2, 2);
            Player.SaveLevel(3, 0);
            host.Engine.Scenes.LoadNow(host.Engine.Scenes.IndexOf(GameScenes.Menu));
            Frames(30);
            Shoot("menu");
            var menu = Find<MenuUI>("Menu");

            Press(Find<Button>("LevelsButton"));
            Assert.True(menu.levels.ActiveSelf);
            Shoot("levels-page1");
            var pages = Find<SwipeMenu>("Pages");
            var view = pages.SceneObject.GetComponent<UiRect>()!.ScreenRect;
            // Thirteen points in twelve equal steps, from 30 pixels inside the right edge to 30
            // inside the left. With a view 660 wide each step is 50 pixels.
            var swipe = Enumerable.Range(0, 13).Select(i => new Vector2(view.X + view.Width - 30 - (i * (view.Width - 60) / 12), view.Y + 200));
            Do(() => Xdotool.DragWhenShown(Title, [.. swipe]));
            Frames(40);
            Assert.Equal(pages.positions[1], pages.targetPos);
            Shoot("levels-page2");
            Press(Find<Button>("Tab5"));
            Frames(10);
            // The index counts from zero, so the fifth tab gives 4.
            Assert.Equal(4, pages.pageIndex);
            Shoot("levels-page5");
            Do(() => Xdotool.KeyWhenShown(Title, "Escape"));
            Frames(2);
            Assert.False(menu.levels.ActiveSelf);

            Press(Find<Button>("ShopButton"));
            Assert.True(menu.shop.ActiveSelf);
            Press(Find<SkinItem>("Skin1").buy);
            Frames(60);
            // 1300 coins less the price of 400 leave 900, and a bought skin is worn at once.
            Assert.Equal((900, 1), (Player.coins, Player.skin));
            Shoot("shop");
            Press(FindShown<Button>("Close"));
            Assert.False(menu.shop.ActiveSelf);
            Shoot("menu-new-skin");

            Press(Find<Button>("SettingsButton"));
            var plate = Find<MusicPlate>("Settings");
            Press(plate.music);
            Assert.False(AudioManager.Instance!.settings.isMusic);
            var track = plate.slider.Layout.ScreenRect;
            // The last point lies 20 pixels past the right end of the track, so the slider must
            // stop at its full value of 1.
            Do(() => Xdotool.DragWhenShown(Title, track.Center, track.Center + new Vector2(track.Width * 0.25f, 0), new Vector2(track.X + track.Width + 20, track.Center.Y)));
            Frames(5);
            Assert.Equal(1, AudioManager.Instance.settings.Volume, 2);
            Shoot("settings");
            Press(FindShown<Button>("Close"));

            Press(Find<Button>("EventButton"));
            Assert.True(RunUntil(() => host.Engine.Scenes.ActiveName == "Event_1"));
            Frames(20);
            Assert.True(Player.playEvent);
            Shoot("event");

            // The shop of the end panel sells the same skins over the level.
            Find<EndGamePanel>("EndGamePanel").OpenShop();
            Frames(10);
            // Skin 1 was worn until here; the restart below expects this change to 0 to have been
            // saved.
            Press(FindShown<SkinItem>("Skin0").choose);
            Assert.Equal(0, Player.skin);
            Shoot("level-shop");
        }

        // Closed and opened again (a process opens one window only, so headless on the same save file), the game
        // starts from the saved profile.
        using (var reopened = new HeadlessHost(SceneList.Build()))
        {
            // Set before the start-up scene loads, so the profile comes from the file the window
            // left in its data folder.
            reopened.Engine.SetService<IPreferenceStore>(new FilePreferenceStore(Path.Combine(data, "prefs.json")));
            reopened.LoadScene(GameScenes.StartUp);
            Assert.True(reopened.RunUntil(() => reopened.Engine.Scenes.ActiveName == GameScenes.Menu, 600));
            reopened.RunFrame();
            // The count was set to 2 in the window, and this one further start makes it 3.
            Assert.Equal((900, 0, 3), (Player.coins, Player.skin, Player.GetInt(PreferenceKeys.Starts)));
            Assert.Equal([0, 1], Player.skins);
            Assert.Equal([3, 2, 0], Player.levelStars.Take(3));
        }

        // Nothing here empties the folder, so pictures of an earlier run are measured too.
        Assert.All(Directory.GetFiles(Shots, "*.png"), f => Assert.True(new FileInfo(f).Length > 10_000, $"{f} is nearly empty"));
    }

    /// <summary>
    /// The title is how xdotool finds this window, and the data folder keeps the save file inside
    /// the temporary directory.
    /// </summary>
    private WindowHost Open() => new(SceneList.Build(), GameWindow.Options with { Title = Title, DataFolder = data, Audio = false, Seed = 5 });

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Frames until the condition holds; the wait is long because a busy machine or the other test process, holding the display's input, can delay the mouse.</summary>
    private bool RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
        }

        // Asked once more after the loop, so a condition met by the last frame still counts; on a
        // timeout the caller gets false.
        return condition();
    }

    /// <summary>Keeps the window's frames going while the mouse or keyboard is driven.</summary>
    private void Do(Func<Task> input)
    {
        // Run on another task because the game only takes in the input while this thread runs
        // frames.
        var pending = Task.Run(input);
        RunUntil(() => pending.IsCompleted);
        // Rethrows a failure of the input task, which would otherwise pass unnoticed.
        pending.Wait();
        Frames(2);
    }

    private void Press(Widget widget)
    {
        var centre = widget.Layout.ScreenRect.Center;
        Do(() => Xdotool.PressWhenShown(Title, (int)centre.X, (int)centre.Y));
    }

    private void Shoot(string name)
    {
        // The capture has to be asked for first, as it takes the frame that follows.
        host.CaptureNextFrame(Path.Combine(Shots, name + ".png"));
        host.RunFrame();
    }

    /// <summary>
    /// Finds hidden objects too and passes over those of that name without the component; throws
    /// when none is left.
    /// </summary>
    private T Find<T>(string name) where T : class =>
        host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.Name == name).Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    /// <summary>
    /// Needed where several panels use one object name and only the open one can be pressed.
    /// </summary>
    private T FindShown<T>(string name) where T : class =>
        host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.ActiveInHierarchy && o.Name == name).Select(o => o.GetComponent<T>()).First(c => c is not null)!;
}
