using System.Globalization;
using System.Numerics;
using InkShield.Content;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

/// <summary>
/// A headless game whose build list holds a "Menu" scene built by the test, "MenuScene" and the level and
/// event scenes (empty), with a profile set up in memory; or the game's own build list. Widgets are worked
/// with the scripted pointer.
/// </summary>
internal sealed class MenuTestHost : IDisposable
{
    public const string TestScene = "Menu";

    public MenuTestHost(Action? buildTestScene = null, Action? buildMenuScene = null)
        : this(TestBuildList(buildTestScene, buildMenuScene))
    {
    }

    private MenuTestHost(IEnumerable<SceneDefinition> scenes)
    {
        Host = new HeadlessHost(scenes);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Engine.Scenes.ActiveName;

    /// <summary>The game's own scenes, from the intro on: the real menu, and levels built from their layout files.</summary>
    public static MenuTestHost RealGame()
    {
        var game = new MenuTestHost(SceneList.Build());
        game.Host.LoadScene(GameScenes.StartUp);
        return game;
    }

    /// <summary>Runs frames until the game has loaded this scene and run its first frame.</summary>
    public void RunUntilScene(string scene)
    {
        Assert.True(Host.RunUntil(() => ActiveScene == scene, 600), $"{scene} did not load; the game is in {ActiveScene}");
        Host.RunFrame();
    }

    /// <summary>A profile already set up, as if the game had started earlier in this process.</summary>
    public static void SetProfile(int coins = 0, int skin = 0, int[]? skins = null, int[]? levels = null, int[]? levelStars = null)
    {
        Player.isInit = true;
        Player.coins = coins;
        Player.skin = skin;
        Player.skins = [.. skins ?? [0]];
        Player.levels = [.. levels ?? [1]];
        Player.levelStars = [.. levelStars ?? [0]];
        Player.nextLevel = Player.levels[^1];
    }

    /// <summary>Builds the test's scene and runs its first frame.</summary>
    public void Start()
    {
        Host.LoadScene(TestScene);
        Host.RunFrame();
    }

    /// <summary>The first component of a type on a live object of that name.</summary>
    public T Find<T>(string objectName) where T : class =>
        Host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.Name == objectName).Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    /// <summary>As <see cref="Find{T}"/>, among the objects shown now (each panel has its own close button).</summary>
    public T FindShown<T>(string objectName) where T : class =>
        Host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.ActiveInHierarchy && o.Name == objectName).Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    public SceneObject Object(string name) => Host.Engine.Lifecycle.Objects.First(o => o.Alive && o.Name == name);

    /// <summary>Loads the real main menu and runs its first frame.</summary>
    public void StartMenu()
    {
        Host.LoadScene("MenuScene");
        Host.RunFrame();
    }

    public void Click(Widget widget)
    {
        var rect = widget.Layout.ScreenRect;
        Host.Pointer.PressScreen(rect.Center);
        Host.RunFrame();
        Host.Pointer.Release();
        Host.RunFrame();
    }

    /// <summary>Presses at one canvas point, drags through the others a frame each and lets go.</summary>
    public void Drag(params Vector2[] referencePoints)
    {
        Host.Pointer.PressScreen(Screen(referencePoints[0]));
        Host.RunFrame();
        foreach (var p in referencePoints.Skip(1))
        {
            Host.Pointer.MoveScreen(Screen(p));
            Host.RunFrame();
        }

        Host.Pointer.Release();
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private Vector2 Screen(Vector2 reference)
    {
        var v = Host.Engine.Camera.Viewport;
        return new Vector2(v.X + (reference.X * v.Width / UiCanvas.ReferenceWidth), v.Y + (reference.Y * v.Height / UiCanvas.ReferenceHeight));
    }

    private static IEnumerable<SceneDefinition> TestBuildList(Action? buildTestScene, Action? buildMenuScene)
    {
        yield return new SceneDefinition(TestScene, () => buildTestScene?.Invoke());
        yield return new SceneDefinition("MenuScene", buildMenuScene ?? (() => { }));
        for (var level = 1; level <= 100; level++)
        {
            yield return new SceneDefinition("Level_" + level.ToString(CultureInfo.InvariantCulture), () => { });
        }

        for (var number = 1; number <= 7; number++)
        {
            yield return new SceneDefinition("Event_" + number.ToString(CultureInfo.InvariantCulture), () => { });
        }
    }
}
