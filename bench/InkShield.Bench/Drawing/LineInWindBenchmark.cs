using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;

namespace InkShield.Bench.Drawing;

/// <summary>
/// A long line in a fan's wind: 80 units of ink (about 760 points, a circle each, on one body) drawn as rows across
/// the screen, released when play begins and left to land on the floor inside a wide, gentle updraught (1 s).
/// <see cref="PhysicsStep"/> then times frames of one fixed step each while it lies there. Every circle inside the
/// wind (a trigger) is a pair of its own that is told of the overlap every step, on both sides, so this is where
/// handing contacts to the line's object, with its hundreds of colliders, costs the most.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*LineInWind*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FreshSceneConfig))]
public class LineInWindBenchmark
{
    private const float InkUnits = 80;

    /// <summary>A little over the drawing resolution, so every offered point is kept.</summary>
    private const float Spacing = 0.105f;

    private const float RowWidth = 9.6f;

    private const float RowGap = 0.4f;

    private const float TopRowY = -2;

    private const float OneStepFrame = 0.02f;

    private const float LandingSeconds = 1;

    /// <summary>Two seconds of the line at rest, well inside the level's countdown.</summary>
    private const int Steps = 100;

    /// <summary>Per circle inside: all together well under the line's weight, so it stays on the floor.</summary>
    private const float WindForce = 0.3f;

    private HeadlessHost host = null!;
    private Body2D line = null!;

    [IterationSetup]
    public void DrawAndLand()
    {
        host = new HeadlessHost(seed: 1, frameTime: OneStepFrame);
        var states = new SceneObject("GameState").AddComponent<GameStateManager>();
        LevelWorld.Build(new LevelLayout
        {
            Dogs = [new PointSpec { X = 5, Y = -6.9f }],
            Walls = [new ShapeSpec { X = 0, Y = -8.5f, W = 11.25f, H = 2 }],
            Fans = [new FanSpec { X = 0, Y = -7, W = RowWidth, H = 8, Force = WindForce }],
            Solution = [[-2, -4], [2, -4]],
        });
        host.RunFrame();
        var drawn = LineTemplate.Line.Clone(RowPoint(0));
        for (var travelled = 0f; travelled < InkUnits; travelled += Spacing)
        {
            drawn.SetPosition(RowPoint(travelled));
        }

        line = drawn.GetComponent<Body2D>()!;
        host.RunFrame();
        states.ChangeState(GameState.Play);
        host.RunSeconds(LandingSeconds);

        // The hosts of earlier iterations are garbage by now: collect them here, not inside the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [IterationCleanup]
    public void Close()
    {
        if (line.Position.Y > -0.5f || GameStateManager.State != GameState.Play)
        {
            throw new InvalidOperationException($"The line is not lying in the wind in play (it is {-line.Position.Y:F2} below where it was drawn, the game is in {GameStateManager.State}).");
        }

        host.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void PhysicsStep()
    {
        for (var i = 0; i < Steps; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>The point this far along the stroke: rows across the screen, alternately left to right and back.</summary>
    private static Vector2 RowPoint(float travelled)
    {
        var row = (int)(travelled / RowWidth);
        var along = travelled - (row * RowWidth);
        return new Vector2(row % 2 == 0 ? -4.8f + along : 4.8f - along, TopRowY - (row * RowGap));
    }
}
