/*
 * Checks the smoothing of a right-angled corner into a curve of short pieces, and the cases where
 * the vertices are passed through unchanged.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class PolylineSmoothingTests
{
    private static readonly Vector2[] Corner = [new(0, 0), new(1, 0), new(1, 1)];

    [Fact]
    public void TheCurvePassesThroughEveryPointAndCutsEachSegmentIntoShortPieces()
    {
        var curve = new List<Vector2>();

        PolylineSmoothing.Smooth(Corner, 0.25f, curve);

        // Each segment is 1 long and cut into four pieces of 0.25; with the starting point that
        // makes 9 points, so the corner lies at index 4.
        Assert.Equal(9, curve.Count);
        Assert.Equal(Corner[0], curve[0]);
        Assert.Equal(Corner[1], curve[4]);
        Assert.Equal(Corner[2], curve[^1]);
        // Pieces may be uneven on a curve, so their length is only held to a range around the
        // step.
        Assert.All(curve.Zip(curve.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0.05f, 0.35f));

        // The corner is rounded: the curve bends before it reaches it, where the polyline ran straight.
        Assert.True(curve[3].Y < -0.001f || curve[3].Y > 0.001f, $"the piece before the corner lies at {curve[3]}");
    }

    /// <summary>
    /// A step of 0 turns smoothing off, and two points have no corner to round.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.25f, 2)]
    public void NoStepOrTooFewPointsDrawTheVerticesAsTheyAre(float step, int points)
    {
        var curve = new List<Vector2>();

        PolylineSmoothing.Smooth(Corner.AsSpan(0, points), step, curve);

        Assert.Equal(Corner.Take(points), curve);
    }
}
