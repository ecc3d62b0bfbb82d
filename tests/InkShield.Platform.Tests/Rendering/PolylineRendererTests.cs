/*
 * Checks a line renderer's vertex list, its placement by its own and its parent's transform, and
 * the key under which a kept stroke is handed to the canvas. NewLine attaches a renderer to a
 * fresh scene object, and a RecordingCanvas shows what Draw sent after transforms. The host is a
 * field, so it exists before any test creates its scene objects and is disposed after the test.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class PolylineRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Vertices go in through AddVertex in the order given; with no arguments the line stays empty.
    /// </summary>
    private static PolylineRenderer NewLine(params Vector2[] vertices)
    {
        var line = new SceneObject("Line").AddComponent<PolylineRenderer>();
        foreach (var v in vertices)
        {
            line.AddVertex(v);
        }

        return line;
    }

    [Fact]
    public void VerticesAreReadWrittenAndCounted()
    {
        var line = NewLine(new Vector2(1, 2));
        // Raising the count makes room for a vertex that SetVertex can then fill; index 1 does not
        // exist before this.
        line.VertexCount++;
        line.SetVertex(1, new Vector2(3, 4));
        Assert.Equal(2, line.VertexCount);
        Assert.Equal(new Vector2(1, 2), line.GetVertex(0));
        Assert.Equal(new Vector2(3, 4), line.GetVertex(1));

        // Lowering the count drops vertices from the end, so index 1 is out of range again.
        line.VertexCount = 1;
        Assert.Equal(1, line.VertexCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetVertex(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.VertexCount = -1);
    }

    [Fact]
    public void DrawingMovesAndTurnsWithTheObject()
    {
        var line = NewLine(new Vector2(0, 0), new Vector2(2, 0));
        line.Transform.Position = new Vector2(5, 1);
        line.Transform.Rotation = 90;
        var canvas = new RecordingCanvas();

        line.Draw(canvas);

        var drawn = Assert.Single(canvas.Polylines);
        Assert.Equal(new Vector2(5, 1), drawn[0]);
        // (2, 0) turned by 90 degrees is (0, 2), and moved by (5, 1) it lands on (5, 3). Rotation
        // leaves small float errors, hence the comparison to four decimals.
        Assert.Equal(5, drawn[1].X, 4);
        Assert.Equal(3, drawn[1].Y, 4);
        Assert.Equal(drawn[1].X, line.GetWorldVertex(1).X, 4);
        Assert.Equal(drawn[1].Y, line.GetWorldVertex(1).Y, 4);
        // Every transform Draw pushed must be popped again, or later drawing would be shifted.
        Assert.Equal(0, canvas.Depth);
    }

    [Fact]
    public void VerticesStayInTheParentsFrameWhenTheParentMoves()
    {
        var parent = new SceneObject("Body");
        var line = new SceneObject("Line", parent.Transform).AddComponent<PolylineRenderer>();
        line.AddVertex(new Vector2(1, 0));
        // The parent moves after the vertex was added: GetVertex must still give the local point,
        // while the world point follows. (1, 0) turned by 180 degrees is (-1, 0), then moved to
        // (-1, -3).
        parent.Transform.Position = new Vector2(0, -3);
        parent.Transform.Rotation = 180;

        Assert.Equal(new Vector2(1, 0), line.GetVertex(0));
        Assert.Equal(-1, line.GetWorldVertex(0).X, 4);
        Assert.Equal(-3, line.GetWorldVertex(0).Y, 4);
    }

    [Fact]
    public void AnEmptyLineDrawsNothing()
    {
        var canvas = new RecordingCanvas();
        NewLine().Draw(canvas);
        Assert.Empty(canvas.Calls);
    }

    [Fact]
    public void AKeptStrokeIsHandedOverAsOnePictureUnderAKeyThatChangesWithItsLook()
    {
        var line = NewLine(new Vector2(0, 0), new Vector2(1, 0));
        line.OutlineColor = Color.White;
        var canvas = new RecordingCanvas();
        line.Draw(canvas);
        // Without Kept, the strokes go straight to the canvas and no key is handed over.
        Assert.Empty(canvas.KeptKeys);

        line.Kept = true;
        line.Draw(canvas);
        line.Draw(canvas);
        Assert.Equal(2, canvas.KeptKeys.Count);
        // The key is compared by reference, so an unchanged line must hand over the very same
        // object for a kept picture to be found again.
        Assert.Same(canvas.KeptKeys[0], canvas.KeptKeys[1]);
        // With an outline colour set, each draw makes two strokes. The first pair comes from the
        // draw before Kept was set; each later pair follows "kept" because RecordingCanvas runs
        // the picture at once.
        Assert.Equal(["polyline", "polyline", "kept", "polyline", "polyline", "kept", "polyline", "polyline"], canvas.Calls);

        // The changes run in order on one line, and each must really alter it: the added third
        // vertex is what lets VertexCount = 2 remove one later, and the outline is white until it
        // is set to null.
        var changes = new Action[]
        {
            () => line.AddVertex(new Vector2(2, 1)),
            () => line.SetVertex(0, new Vector2(0, 1)),
            () => line.VertexCount = 2,
            () => line.SetVertices([Vector2.Zero, Vector2.One]),
            () => line.Width = 0.3f,
            () => line.Color = SampleColors.Coral,
            () => line.OutlineColor = null,
            () => line.SmoothStep = 0.1f,
        };
        foreach (var change in changes)
        {
            var before = line.Shape;
            change();
            // A change that left the same Shape object would let a canvas go on showing the old
            // picture.
            Assert.NotSame(before, line.Shape);
        }
    }
}
