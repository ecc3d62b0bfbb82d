using System.Numerics;
using InkShield.Audio;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

/// <summary>
/// A headless game whose level scenes hold the level core and the level HUD, started in a first scene that sets
/// the profile up, as the game's start-up does.
/// </summary>
public sealed class PanelLevel : IDisposable
{
    private static readonly string[] Scenes = ["StartUp", "MenuScene", "Level_1", "Level_2", "Level_3"];

    public PanelLevel(float frameTime = 1f / 60)
    {
        Host = new HeadlessHost(Scenes.Select(name => new SceneDefinition(name, name.StartsWith("Level_", StringComparison.Ordinal) ? BuildLevel : BuildStartUp)), frameTime: frameTime);
        Host.LoadScene("StartUp");
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public LevelLayout Layout { get; } = new() { Solution = [[-3, 0], [0, 2], [3, 0]] };

    public static AudioManager Audio => AudioManager.Instance!;

    public EndGamePanel Panel => Single<EndGamePanel>();

    public Roulette Roulette => Panel.roulette;

    public SceneObject Find(string name) => Host.Engine.Lifecycle.Objects.Single(o => o.Alive && o.Name == name);

    public IEnumerable<SceneObject> FindAll(string name) => Host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.Name == name);

    public T Single<T>() where T : Component => Single<T>(_ => true);

    public T Single<T>(Func<T, bool> match) where T : Component =>
        Host.Engine.Lifecycle.Objects.Where(o => o.Alive).SelectMany(o => o.GetComponents<T>()).Single(match);

    public static bool Playing(string sound) => Audio.GetSource(sound).IsPlaying;

    /// <summary>Opens a level as the level select would and runs its first frame: the level is in Draw.</summary>
    public void Open(int level = 1, string scene = "Level_1")
    {
        Player.playEvent = false;
        Player.nextLevel = level;
        Host.LoadScene(scene);
        Host.RunFrame();
    }

    /// <summary>Runs game code from the test body as the frame loop would (see <see cref="GameThread"/>).</summary>
    public void Call(Action gameCode) => GameThread.Run(Host, gameCode);

    public void Play() => Call(() => GameStateManager.Instance!.ChangeState(GameState.Play));

    /// <summary>Plays straight to a win with this much ink left (more than half: 3 stars, a quarter to half: 2, less: 1).</summary>
    public void Win(float inkLeft)
    {
        Play();
        DrawManager.Instance!.capacity = inkLeft;
        Call(LevelManager.WinLevel);
    }

    public void Fail()
    {
        Play();
        Call(LevelManager.FailLevel);
    }

    /// <summary>Runs frames until the condition holds and returns the game time it took.</summary>
    public float TimeUntil(Func<bool> condition, int maxFrames = 2000)
    {
        var start = Host.Time;
        Assert.True(Host.RunUntil(condition, maxFrames));
        return Host.Time - start;
    }

    public void RunUntilScene(string scene) => Assert.True(Host.RunUntil(() => Host.Engine.Scenes.ActiveName == scene && !Host.Engine.Scenes.HasPendingLoad, 1000));

    /// <summary>Presses and releases the pointer on a widget, as a player's tap.</summary>
    public void Tap(Widget widget) => PointerTaps.Tap(Host, widget);

    public void Dispose() => Host.Dispose();

    private static void BuildStartUp()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        GameSounds.Build();
    }

    private void BuildLevel()
    {
        LevelCore.Build(Layout);
        LevelHud.Build(Layout);
    }
}
