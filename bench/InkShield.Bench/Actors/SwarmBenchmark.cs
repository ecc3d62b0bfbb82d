using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Actors;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;
using InkShield.Scenes;
using InkShield.Scenes.Layout;

namespace InkShield.Bench.Actors;

/// <summary>
/// Three hives of ten bees chasing a dog sheltered under a 300-point line, once all thirty are out and pressing on it.
/// <see cref="PhysicsStep"/> is one frame of one fixed step: steering, the world step, contacts and the path requests
/// due in it (computed inline). <see cref="ThirtyPathRequests"/> is one request per bee, paused so nothing else runs.
/// Goal: a step under 2 ms, and well over 1000 path requests a second.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*SwarmBenchmark*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SwarmBenchmark
{
    private const int LinePoints = 300;
    private const float OneStepFrame = 0.02f;
    private static readonly Vector2 DogAt = new(0, -6.9f);

    private HeadlessHost host = null!;
    private BeeLogic[] bees = [];
    private SceneObject dog = null!;

    [GlobalSetup]
    public void BuildLevel()
    {
        host = new HeadlessHost(seed: 1, frameTime: OneStepFrame);
        var states = new SceneObject("GameState").AddComponent<GameStateManager>();
        LevelWorld.Build(new LevelLayout
        {
            Dogs = [new PointSpec { X = DogAt.X, Y = DogAt.Y }],
            Hives = [Hive(-4, 7), Hive(0, 8), Hive(4, 7)],
            Walls = [new ShapeSpec { X = 0, Y = -8.5f, W = 11.25f, H = 2 }, new ShapeSpec { X = -2, Y = 1.5f, W = 5, H = 0.6f }],
            Solution = [[-2, -4], [2, -4]],
        });
        BuildLine();
        host.RunFrame();
        states.ChangeState(GameState.Play);
        host.RunSeconds(6);
        bees = [.. host.Engine.Lifecycle.Objects.Select(o => o.GetComponent<BeeLogic>()).OfType<BeeLogic>()];
        dog = host.Engine.Lifecycle.Objects.Single(o => o.Tag == "Dog");
        if (bees.Length != 30)
        {
            throw new InvalidOperationException($"{bees.Length} bees are out, not 30.");
        }
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark]
    public void PhysicsStep()
    {
        host.Engine.Clock.TimeScale = 1;
        host.RunFrame();
    }

    [Benchmark]
    public void ThirtyPathRequests()
    {
        host.Engine.Clock.TimeScale = 0;
        foreach (var bee in bees)
        {
            bee.GetComponent<PathSeeker>()!.StartPath(bee.Transform.Position, dog.Transform.Position, _ => { });
        }

        host.RunFrame();
    }

    private static HiveSpec Hive(float x, float y) => new() { X = x, Y = y, Count = 10, Speed = 250, Bump = 50 };

    /// <summary>An arch of points over the dog, held in place: the shape a player draws to shelter it.</summary>
    private static void BuildLine()
    {
        var line = new SceneObject("Line") { Layer = Layers.Line };
        line.Transform.Position = DogAt;
        line.AddComponent(new Body2D { Kind = BodyKind.Kinematic });
        for (var i = 0; i < LinePoints; i++)
        {
            var a = MathF.PI * i / (LinePoints - 1);
            line.AddComponent(new CircleCollider2D { Radius = 0.1f, Offset = new Vector2(MathF.Cos(a) * 2.4f, MathF.Sin(a) * 2.4f) });
        }
    }
}
