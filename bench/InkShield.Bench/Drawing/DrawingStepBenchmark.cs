using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;
using InkShield.Platform.Scenes;

namespace InkShield.Bench.Drawing;

/// <summary>
/// The cost of one physics step while the player draws a line that already holds <see cref="Points"/> points:
/// the pointer moves on, the drawing controller runs both no-draw casts, the line keeps the point (one more circle
/// and a fresh copy of the whole chain) and the world steps. Each frame is 0.02 s, so it holds exactly one step.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*DrawingStep*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FreshSceneConfig))]
public class DrawingStepBenchmark
{
    /// <summary>Steps measured per iteration: enough to time well, few enough that the line stays near its size.</summary>
    private const int StepsPerIteration = 20;

    /// <summary>A little over the resolution: every step keeps a point.</summary>
    private const float Spacing = 0.12f;

    private const int PointsPerRow = 80;

    private HeadlessHost host = null!;
    private int next;

    [Params(100, 500, 1000)]
    public int Points { get; set; }

    [IterationSetup]
    public void DrawUpToPoints()
    {
        host = new HeadlessHost([new SceneDefinition("Drawing", BuildScene)], frameTime: 0.02f);
        host.LoadScene("Drawing");
        host.RunFrame();
        host.Pointer.Press(PathPoint(0));
        host.RunFrame();
        for (next = 1; DrawManager.Instance!.currentLine!.points.Count < Points; next++)
        {
            host.Pointer.MoveTo(PathPoint(next));
            host.RunFrame();
        }

        // The hosts of earlier iterations are garbage by now: collect them here, not inside the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void DrawOneStep()
    {
        for (var i = 0; i < StepsPerIteration; i++, next++)
        {
            host.Pointer.MoveTo(PathPoint(next));
            host.RunFrame();
        }
    }

    [IterationCleanup]
    public void Release()
    {
        if (DrawManager.Instance!.currentLine!.points.Count != Points + StepsPerIteration)
        {
            throw new InvalidOperationException("A step kept no point: the measured steps did not all grow the line.");
        }

        host.Dispose();
    }

    /// <summary>Rows across the screen, joined end to end, clear of the HUD at the top.</summary>
    private static Vector2 PathPoint(int index)
    {
        var row = index / PointsPerRow;
        var along = index % PointsPerRow * Spacing;
        return new Vector2(row % 2 == 0 ? -4.8f + along : 4.8f - along, 4 - (row * 0.4f));
    }

    private static void BuildScene()
    {
        new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        var draw = new SceneObject("DrawManager").AddComponent<DrawManager>();
        draw.maxLenght = 10_000;
        draw.DontDrawLayer = Layers.DontDraw;
        draw.linePrefab = LineTemplate.Line;
        // Forbidden objects beside the path give the casts something to test against.
        for (var i = 0; i < 10; i++)
        {
            var box = new SceneObject("Block") { Layer = Layers.Obstacle };
            box.Transform.Position = new Vector2(-4.5f + i, -7);
            box.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f) });
        }
    }
}
