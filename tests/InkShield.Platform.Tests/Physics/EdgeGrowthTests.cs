/*
 * Checks which segments of an EdgeCollider2D get an edge, and that it makes no difference whether
 * its points arrive at once or one by one. The tests pass SetPoints whole chains or ever longer
 * prefixes, then probe with EdgeAt or let a ball roll. PointCircleRadius only tells the chain how
 * large the circles at its points are; these tests add no such circles, so a probe that hits has
 * found an edge.
 */
using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class EdgeGrowthTests
{
    [Fact]
    public void ChainGrownPointByPointBehavesExactlyLikeOneSetAtOnce()
    {
        Assert.Equal(RollBall(grow: false), RollBall(grow: true));
    }

    /// <summary>Circles of 0.08 cover a segment up to about 0.148 long (they must reach 0.03 past its middle).</summary>
    [Theory]
    [InlineData(0.08f, 0.10f, false)]
    [InlineData(0.08f, 0.14f, false)]
    [InlineData(0.08f, 0.16f, true)]
    [InlineData(0.08f, 0.50f, true)]
    [InlineData(0.02f, 0.01f, true)]
    [InlineData(0f, 0.10f, true)]
    public void OnlySegmentsThePointCirclesLeaveOpenGetAnEdge(float pointCircleRadius, float length, bool edge)
    {
        using var scene = new PhysicsScene();
        var chain = Place("Edge", Vector2.Zero, layer: 4).AddComponent<EdgeCollider2D>();
        chain.PointCircleRadius = pointCircleRadius;
        // The segment is centred on the probed origin. At length 0.14 the circles reach sqrt(0.08²
        // - 0.07²), about 0.039, to the side of the middle, which is enough; at 0.16 they only
        // touch there. Circles of 0.02 can never reach 0.03, so even a segment of 0.01 needs its
        // edge.
        chain.SetPoints([new Vector2(-length / 2, 0), new Vector2(length / 2, 0)]);
        Assert.Equal(edge, EdgeAt(scene, Vector2.Zero));

        // Without circles every segment needs its edge again.
        chain.PointCircleRadius = 0;
        Assert.True(EdgeAt(scene, Vector2.Zero));
    }

    [Fact]
    public void AChainGrownPointByPointGivesEdgesToTheOpenSegmentsOnly()
    {
        using var scene = new PhysicsScene();
        var chain = Place("Edge", Vector2.Zero, layer: 4).AddComponent<EdgeCollider2D>();
        chain.PointCircleRadius = 0.08f;
        // The lengths lie on either side of the 0.148 limit, and their order puts open and covered
        // segments both next to their own kind and next to the other.
        float[] lengths = [0.3f, 0.1f, 0.1f, 0.3f, 0.1f, 0.3f, 0.3f, 0.1f];
        var points = new List<Vector2> { Vector2.Zero };
        foreach (var length in lengths)
        {
            points.Add(points[^1] + new Vector2(length, 0));
        }

        for (var n = 1; n <= points.Count; n++)
        {
            chain.SetPoints(points[..n]);
        }

        for (var i = 0; i < lengths.Length; i++)
        {
            // The probe's radius of 0.001 keeps it off a neighbouring edge, which ends at least
            // 0.05 from the middle of a covered segment.
            Assert.Equal(lengths[i] > 0.2f, EdgeAt(scene, (points[i] + points[i + 1]) / 2));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ChainNeedsTwoPoints(int count)
    {
        using var scene = new PhysicsScene();
        var edge = Place("Edge", Vector2.Zero, layer: 4).AddComponent<EdgeCollider2D>();
        edge.SetPoints(Straight(new Vector2(-1, 0), new Vector2(1, 0), 2).Take(count).ToArray());
        Assert.Equal(count, edge.Points.Count);
        // The points are kept whatever their number, but only two give a segment through the
        // origin for the cast to find.
        Assert.Equal(count == 2, scene.World.CircleCast(Vector2.Zero, 0.05f, Vector2.Zero, 0, 1 << 4) is not null);
    }

    /// <summary>
    /// With no direction and no distance the cast becomes an overlap test at the point, limited to
    /// layer 4.
    /// </summary>
    private static bool EdgeAt(PhysicsScene scene, Vector2 point) => scene.World.CircleCast(point, 0.001f, Vector2.Zero, 0, 1 << 4) is not null;

    /// <summary>A ball rolling down a bent static chain; the raw bits of its position and rotation after two seconds.</summary>
    private static int[] RollBall(bool grow)
    {
        using var scene = new PhysicsScene();
        // A parabola that falls from (-5, 18) to its lowest point at (2.5, 0) and rises again to
        // (4.75, 1.62).
        var path = Enumerable.Range(0, 40).Select(i => new Vector2((i * 0.25f) - 5, 0.02f * (i - 30) * (i - 30))).ToArray();
        var edge = Place("Slope", Vector2.Zero).AddComponent<EdgeCollider2D>();
        if (grow)
        {
            for (var n = 1; n <= path.Length; n++)
            {
                edge.SetPoints(path[..n]);
            }
        }
        else
        {
            edge.SetPoints(path);
        }

        var ball = Ball("Ball", new Vector2(-4.5f, 20));
        scene.Steps(100);
        return [BitConverter.SingleToInt32Bits(ball.Position.X), BitConverter.SingleToInt32Bits(ball.Position.Y), BitConverter.SingleToInt32Bits(ball.Rotation)];
    }
}
