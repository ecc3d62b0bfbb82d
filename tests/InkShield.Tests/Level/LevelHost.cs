using System.Numerics;
using InkShield.Audio;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;
using InkShield.Platform.Scenes;
using InkShield.Profile;

namespace InkShield.Tests.Level;

/// <summary>
/// A headless game with a small build list, started in its first scene so the profile is set up (on a first
/// launch) before any level opens. Every scene holds a profile loader; level and event scenes add an audio
/// manager, the level core built from <see cref="Layout"/>, and whatever <see cref="Extras"/> adds.
/// </summary>
public sealed class LevelHost : IDisposable
{
    public static readonly string[] Scenes = ["StartUp", "MenuScene", "Level_1", "Level_2", "Level_3", "Level_100", "Event_1"];

    /// <summary>An effect that stopping all sounds silences.</summary>
    public const string BuzzSound = "Bee";

    /// <summary>An effect marked to keep playing when all sounds are stopped.</summary>
    public const string KeptSound = "Kept";

    private static readonly AudioClip Buzz = GameClips.Bee();

    public LevelHost()
    {
        Host = new HeadlessHost(Scenes.Select(name => new SceneDefinition(name, IsPlayable(name) ? BuildLevel : BuildProfileOnly)));
        Load(Scenes[0]);
    }

    public HeadlessHost Host { get; }

    public LevelLayout Layout { get; } = new();

    /// <summary>Built into every playable scene after the level core.</summary>
    public Action? Extras { get; set; }

    public static DrawManager Draw => DrawManager.Instance!;

    public static GameState State => GameStateManager.State;

    /// <summary>Loads a scene and runs its first frame, so the level is open and in Draw.</summary>
    public void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrame();
    }

    /// <summary>Runs frames until the scene the game asked for is the active one.</summary>
    public bool RunUntilScene(string scene, int maxFrames = 400) => Host.RunUntil(() => Host.Engine.Scenes.ActiveName == scene, maxFrames);

    /// <summary>Runs until the given game time has passed.</summary>
    public void RunUntilTime(float time) => Host.RunUntil(() => Host.Time >= time, 10_000);

    /// <summary>Plays the current level straight to a win with this much ink left.</summary>
    public void WinWithInk(float capacity)
    {
        Draw.capacity = capacity;
        Call(() =>
        {
            GameStateManager.Instance!.ChangeState(GameState.Play);
            InkShield.Level.LevelManager.WinLevel();
        });
    }

    /// <summary>Runs game code from the test body as the frame loop would (see <see cref="GameThread"/>).</summary>
    public void Call(Action gameCode) => GameThread.Run(Host, gameCode);

    public SceneObject Find(string name) => Host.Engine.Lifecycle.Objects.Single(o => o.Alive && o.Name == name);

    public IEnumerable<SceneObject> FindAll(string name) => Host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.Name == name);

    /// <summary>A static box on a layer, as walls and no-draw zones are.</summary>
    public static SceneObject AddBox(string name, int layer, Vector2 position, Vector2 size)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<Body2D>().Kind = BodyKind.Static;
        box.AddComponent(new BoxCollider2D { Size = size });
        return box;
    }

    public void Dispose() => Host.Dispose();

    private static bool IsPlayable(string scene) => scene.StartsWith("Level_", StringComparison.Ordinal) || scene.StartsWith("Event_", StringComparison.Ordinal);

    private static void BuildProfileOnly() => new SceneObject("DataManager").AddComponent<DataManager>();

    private void BuildLevel()
    {
        BuildProfileOnly();
        new SceneObject("AudioManager").AddComponent(new AudioManager
        {
            main = new Sound { name = "Music", clip = Buzz, loop = true },
            sounds = [new Sound { name = BuzzSound, clip = Buzz, loop = true }, new Sound { name = KeptSound, clip = Buzz, loop = true, unstop = true }],
        });
        LevelCore.Build(Layout);
        Extras?.Invoke();
    }
}
