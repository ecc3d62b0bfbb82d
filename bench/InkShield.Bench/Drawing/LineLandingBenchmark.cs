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
/// A long line falling onto the floor: 80 units of ink (about 800 points, a circle each, on one body) drawn as rows
/// across the screen, released when play begins, timed frame by frame with one fixed step each from the release
/// until it has landed and settled. Every circle that meets the floor is a contact of its own, so this is where
/// handing contacts to the line's object costs the most.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*LineLanding*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FreshSceneConfig))]
public class LineLandingBenchmark
{
    private const float InkUnits = 80;

    /// <summary>A little over the drawing resolution, so every offered point is kept.</summary>
    private const float Spacing = 0.105f;

    private const float RowWidth = 9.6f;

    private const float RowGap = 0.4f;

    private const float OneStepFrame = 0.02f;

    /// <summary>The fall from the top of the screen, the landing and the settling after it.</summary>
    private const int Steps = 150;

    private HeadlessHost host = null!;
    private GameStateManager states = null!;
    private Body2D line = null!;

    [IterationSetup]
    public void DrawLine()
    {
        host = new HeadlessHost(seed: 1, frameTime: OneStepFrame);
        states = new SceneObject("GameState").AddComponent<GameStateManager>();
        LevelWorld.Build(new LevelLayout
        {
            Dogs = [new PointSpec { X = 4.5f, Y = -6.9f }],
            Walls = [new ShapeSpec { X = 0, Y = -8.5f, W = 11.25f, H = 2 }],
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

        // The hosts of earlier iterations are garbage by now: collect them here, not inside the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [IterationCleanup]
    public void Close()
    {
        if (line.Position.Y > -2)
        {
            throw new InvalidOperationException("The line did not fall: the measured steps timed no landing.");
        }

        host.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void FallAndLand()
    {
        states.ChangeState(GameState.Play);
        for (var i = 0; i < Steps; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>The point this far along the stroke: rows across the upper screen, alternately left to right and back.</summary>
    private static Vector2 RowPoint(float travelled)
    {
        var row = (int)(travelled / RowWidth);
        var along = travelled - (row * RowWidth);
        return new Vector2(row % 2 == 0 ? -4.8f + along : 4.8f - along, 6 - (row * RowGap));
    }
}
