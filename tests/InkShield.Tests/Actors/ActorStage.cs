using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Navigation;

namespace InkShield.Tests.Actors;

/// <summary>A headless host with a game state machine, where tests place actors and move the game into play.</summary>
internal sealed class ActorStage : IDisposable
{
    public ActorStage(int seed = 0)
    {
        Host = new HeadlessHost(seed: seed, frameTime: 0.02f);
        States = new SceneObject("GameState").AddComponent<GameStateManager>();
        Root = new SceneObject("Stage").Transform;

        // The level manager's outcome is class-wide: settle any level an earlier test left open, so that a dog
        // dying here only writes its attempt to the log and the game state stays the test's own.
        LevelManager.FailLevel();
        Host.Log.Clear();
    }

    public HeadlessHost Host { get; }

    public GameStateManager States { get; }

    public Engine Engine => Host.Engine;

    public Transform Root { get; }

    public IEnumerable<BeeLogic> Bees => Engine.Lifecycle.Objects.Where(o => o.Alive).Select(o => o.GetComponent<BeeLogic>()).OfType<BeeLogic>();

    /// <summary>One frame so every start hook runs (the state machine moves to Draw), then play.</summary>
    public void Play()
    {
        Host.RunFrame();
        States.ChangeState(GameState.Play);
    }

    public DogLogic Dog(float x, float y) => DogTemplate.Build(Root, new Vector2(x, y));

    public BeeSpawner Hive(float x, float y, int count) => HiveTemplate.Build(Root, new HiveSpec { X = x, Y = y, Count = count }, BeeTemplate.Create());

    /// <summary>A bee placed by hand, set up as a hive would set it up.</summary>
    public BeeLogic Bee(Vector2 at, float angle, SceneObject? target)
    {
        var bee = BeeTemplate.Create().Clone(at);
        bee.angle = angle;
        bee.SetUpBee(target, 250, 50, 0.4f);
        return bee;
    }

    public DamageObject Hazard(string kind, float x, float y, float w, float h, bool trigger) =>
        HazardTemplate.Build(Root, new HazardSpec { Kind = kind, X = x, Y = y, W = w, H = h, Trigger = trigger });

    /// <summary>A path grid without obstacles, so bees fly straight at their dog.</summary>
    public void OpenGrid() => Engine.Service<PathService>().Grid = new NavigationGrid(LevelWorld.Bounds, 0.3f, (_, _) => false);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public int LogCount(string line) => Host.Log.Count(line);

    public int LogCountStartingWith(string prefix) => Host.Log.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
