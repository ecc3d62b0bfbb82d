using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;

namespace InkShield.Bench.Actors;

/// <summary>
/// Three hives of ten bees chasing a dog sheltered under a drawn line of <see cref="LinePoints"/> points (its chain and a
/// circle per point, on one body that turned dynamic at play and rests on the floor; 800 points are about 80 units of
/// ink, where every bee bouncing off the line is a contact on an object of 800 colliders). Each iteration opens the level afresh and plays it
/// until all thirty bees are out and chasing (2 s), then <see cref="PhysicsStep"/> times the rest of the level's seven
/// seconds, frame by frame with one fixed step each: steering, the world step, contacts and the path requests due
/// in it (computed inline). Played on for minutes instead, the swarm shoves the line off the floor and the figure
/// would describe a level that no longer exists. <see cref="ThirtyPathRequests"/> is one request per bee, paused so
/// nothing else runs.
/// Goal: a step under 2 ms, and well over 1000 path requests a second.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*SwarmBenchmark*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FreshSceneConfig))]
public class SwarmBenchmark
{
    /// <summary>A little over the drawing resolution, so every offered point is kept.</summary>
    private const float Spacing = 0.105f;

    private const float OneStepFrame = 0.02f;

    /// <summary>Ten bees 0.15 s apart, then half a second of flying out.</summary>
    private const float SwarmOutSeconds = 2;

    /// <summary>The level's countdown less the time the swarm took to come out.</summary>
    private const int ChaseSteps = (int)((7 - SwarmOutSeconds) / OneStepFrame);

    private const int PathRounds = 10;

    /// <summary>
    /// The shelter is nested arches drawn in one stroke, the innermost clear of the dog; the corners between them
    /// refuse a point now and then, so the points end partway along an arch (the fifth for 300 points, the tenth for 800).
    /// </summary>
    private static readonly float[] ArchRadii = [2.2f, 2.4f, 2.6f, 2.8f, 3f, 3.2f, 3.4f, 3.6f, 3.8f, 4f];

    private static readonly Vector2 DogAt = new(0, -6.9f);

    /// <summary>The arches' centre, a little above the floor's top so the ends stand on it.</summary>
    private static readonly Vector2 ArchCentre = new(0, -7.35f);

    private HeadlessHost host = null!;
    private BeeLogic[] bees = [];
    private SceneObject dog = null!;

    [Params(300, 800)]
    public int LinePoints { get; set; }

    [IterationSetup]
    public void OpenLevel()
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
        host.RunFrame();
        DrawLine();
        states.ChangeState(GameState.Play);
        host.RunSeconds(SwarmOutSeconds);
        bees = [.. host.Engine.Lifecycle.Objects.Select(o => o.GetComponent<BeeLogic>()).OfType<BeeLogic>()];
        dog = host.Engine.Lifecycle.Objects.Single(o => o.Tag == DogLogic.Tag);
        if (bees.Length != 30)
        {
            throw new InvalidOperationException($"{bees.Length} bees are out, not 30.");
        }

        // The hosts of earlier iterations are garbage by now: collect them here, not inside the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [IterationCleanup]
    public void Close() => host.Dispose();

    [Benchmark(OperationsPerInvoke = ChaseSteps)]
    public void PhysicsStep()
    {
        for (var i = 0; i < ChaseSteps; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Per round of thirty requests.</summary>
    [Benchmark(OperationsPerInvoke = PathRounds)]
    public void ThirtyPathRequests()
    {
        host.Engine.Clock.TimeScale = 0;
        for (var round = 0; round < PathRounds; round++)
        {
            foreach (var bee in bees)
            {
                bee.GetComponent<PathSeeker>()!.StartPath(bee.Transform.Position, dog.Transform.Position, _ => { });
            }

            host.RunFrame();
        }
    }

    private static HiveSpec Hive(float x, float y) => new() { X = x, Y = y, Count = 10, Speed = 250, Bump = 50 };

    /// <summary>The stroke a player draws to shelter the dog, offered point by point to a line from the real template.</summary>
    private void DrawLine()
    {
        var line = LineTemplate.Line.Clone(ArchPoint(0));
        for (var travelled = 0f; line.points.Count < LinePoints; travelled += Spacing)
        {
            line.SetPosition(ArchPoint(travelled));
        }
    }

    /// <summary>The point this far along the stroke: each arch in turn, alternately left to right and back, joined by short steps outward.</summary>
    private static Vector2 ArchPoint(float travelled)
    {
        for (var i = 0; i < ArchRadii.Length; i++)
        {
            var r = ArchRadii[i];
            var arch = MathF.PI * r;
            if (travelled <= arch)
            {
                var a = travelled / r;
                return ArchCentre + new Vector2((i % 2 == 0 ? 1 : -1) * MathF.Cos(a) * r, MathF.Sin(a) * r);
            }

            travelled -= arch;
            var step = i + 1 < ArchRadii.Length ? ArchRadii[i + 1] - r : 0;
            if (travelled <= step)
            {
                return ArchCentre + new Vector2((i % 2 == 0 ? -1 : 1) * (r + travelled), 0);
            }

            travelled -= step;
        }

        throw new InvalidOperationException("The stroke is longer than its arches.");
    }
}
