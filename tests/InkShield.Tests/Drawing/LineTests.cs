/*
 * Checks a line by itself and as part of a played level. NewLine clones the template into a loaded
 * level, where SetPosition decides whether a point is kept and adds it to the point list, the
 * drawn vertices and the colliders together. The last test draws with the pointer instead and lets
 * the accepted line fall, to show that these parts still agree once it moves and turns. A line
 * cast against the Line layer tells where its shape really is.
 */
using System.Numerics;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Physics;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class LineTests : IDisposable
{
    private readonly LevelHost level = new();

    public void Dispose() => level.Dispose();

    /// <summary>True when a short stroke across the point, starting outside its circle, touches the line's shape.</summary>
    private bool LineShapeCrosses(Vector2 point)
    {
        // The cast runs diagonally from 0.15 below and left of the point to 0.15 above and right,
        // about 0.42 in total.
        var across = new Vector2(0.15f, 0.15f);
        // The mask admits just the Line layer, so the ground or a post near the point cannot pass
        // for the line.
        return level.Host.Engine.Physics.LineCast(point - across, point + across, Layers.Mask(Layers.Line)) is not null;
    }

    private Line NewLine()
    {
        level.Load("Level_1");
        // Cloned at the origin, the line has local points equal to world positions, so the tests
        // can compare them directly.
        return LineTemplate.Line.Clone(Vector2.Zero);
    }

    [Fact]
    public void TheFirstPointIsAlwaysKeptAndTheSamePointOnlyOnce()
    {
        var line = NewLine();

        line.SetPosition(new Vector2(3, -2));
        line.SetPosition(new Vector2(3, -2));
        line.SetPosition(new Vector2(3, -2));

        Assert.Equal([new Vector2(3, -2)], line.points);
        Assert.Equal(1, line.lineRend.VertexCount);
        Assert.Single(line.SceneObject.GetComponents<CircleCollider2D>());
    }

    /// <summary>
    /// The distance is measured straight: 0.06 and 0.08 give exactly 0.1, which is not more than
    /// the resolution, so the point is refused. The sign of the offset plays no part.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, false)]
    [InlineData(0f, 0.1f, false)]
    [InlineData(0.06f, 0.08f, false)]
    [InlineData(0.1001f, 0f, true)]
    [InlineData(0f, -0.1001f, true)]
    public void APointIsTakenOnlyWhenItLiesMoreThanTheResolutionFromTheLastKeptOne(float dx, float dy, bool taken)
    {
        var line = NewLine();
        line.SetPosition(Vector2.Zero);

        // CanAppend has to be asked before SetPosition, because a kept point becomes the new last
        // point and the same offset would then lie at distance zero.
        Assert.Equal(taken, line.CanAppend(new Vector2(dx, dy)));
        line.SetPosition(new Vector2(dx, dy));

        Assert.Equal(taken ? 2 : 1, line.points.Count);
        Assert.Equal(taken ? new Vector2(dx, dy) : Vector2.Zero, line.lastPoint);
    }

    [Fact]
    public void EveryKeptPointAddsACircleAVertexAndAFreshChainCopy()
    {
        var line = NewLine();
        Vector2[] kept = [new(0, 0), new(0.5f, 0), new(1, 0.2f), new(1.5f, 0.6f)];

        foreach (var p in kept)
        {
            line.SetPosition(p);
        }

        Assert.Equal(kept, line.points);
        Assert.Equal(kept, line.edgeColl.Points);
        // The edge collider has its own list, so adding to the line's points later cannot alter a
        // shape already handed to physics.
        Assert.NotSame(line.points, line.edgeColl.Points);
        Assert.Equal(kept, line.SceneObject.GetComponents<CircleCollider2D>().Select(c => c.Offset));
        Assert.All(line.SceneObject.GetComponents<CircleCollider2D>(), c => Assert.Equal(line.circleRadius, c.Radius));
        Assert.Equal(kept, Enumerable.Range(0, line.lineRend.VertexCount).Select(line.lineRend.GetVertex));
    }

    [Fact]
    public void TheAcceptedLineHangsWhileDrawnThenFallsAndTurnsWithAllItsColliders()
    {
        // A post under the line's left end tips the falling line over.
        level.Extras = () =>
        {
            LevelHost.AddBox("Ground", Layers.Obstacle, new Vector2(0, -9.5f), new Vector2(11, 1));
            // The post stands on the ground, from y = -9 to -3, and meets the line at x = -3, well
            // left of its middle at x = -0.5.
            LevelHost.AddBox("Post", Layers.Obstacle, new Vector2(-3, -6), new Vector2(0.4f, 6));
        };
        level.Load("Level_1");
        var path = Enumerable.Range(0, 21).Select(i => new Vector2(-4 + (i * 0.35f), 2)).ToArray();
        level.Host.Pointer.Press(path[0]);
        level.Host.RunFrame();
        foreach (var p in path.Skip(1))
        {
            level.Host.Pointer.MoveTo(p);
            level.Host.RunFrame();
        }

        var line = LevelHost.Draw.currentLine!;
        level.Host.RunFrames(20);
        // Twenty frames without movement would be enough for a falling body to drop, so a position
        // of exactly zero shows that gravity does not act while the button is held.
        Assert.Equal(Vector2.Zero, line.Transform.Position);
        Assert.Equal(GameState.Draw, LevelHost.State);

        level.Host.Pointer.Release();
        level.Host.RunFrames(90);

        Assert.Equal(GameState.Play, LevelHost.State);
        Assert.True(line.Transform.Position.Y < -1, $"the line fell to {line.Transform.Position}");
        var turn = line.Transform.Rotation;
        // 0 and 360 degrees are the same heading, so five degrees are cut off at both ends to rule
        // out a slight tilt to either side.
        Assert.True(turn is > 5 and < 355, $"the line turned by {turn}");
        for (var i = 0; i < line.points.Count; i++)
        {
            // The kept points stay in the line's own space and need the transform to find where
            // they are now.
            var world = line.Transform.TransformPoint(line.points[i]);
            Assert.Equal(world, line.lineRend.GetWorldVertex(i));
            Assert.True(LineShapeCrosses(world), $"no collider at point {i}, {world}");
        }

        // Untransformed, the point is the place where it was drawn. Finding nothing there shows
        // that no collider stayed behind when the line fell.
        Assert.False(LineShapeCrosses(line.points[10]));
    }
}
