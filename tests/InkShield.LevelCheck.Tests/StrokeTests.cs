/*
 * Checks the strokes the prover draws: the spacing of points at a given hand speed, the set of
 * speed and shift plays for a seed, and the random strokes. The paths are computed directly,
 * without playing a level. Several checks compare neighbouring points by zipping a path with
 * itself moved on by one.
 */
using System.Numerics;
using InkShield.Proving;

namespace InkShield.LevelCheck.Tests;

public sealed class StrokeTests
{
    /// <summary>
    /// The step is the speed times 0.02 seconds: a speed of 6 gives 0.12 per physics step.
    /// </summary>
    [Theory]
    [InlineData(3, 0.06f)]
    [InlineData(6, 0.12f)]
    [InlineData(30, 0.6f)]
    public void AHandAtAGivenSpeedMovesThatFarEachPhysicsStep(float speed, float perStep)
    {
        var path = StrokePath.AtSpeed([new Vector2(-3, 0), new Vector2(3, 0)], speed);

        // The last gap is left out, since it may be a shorter remainder that just reaches the end
        // point; the next line checks that the end is reached.
        Assert.All(path.Zip(path.Skip(1)).SkipLast(1), p => Assert.Equal(perStep, Vector2.Distance(p.First, p.Second), 3));
        Assert.Equal(3, path[^1].X, 4);
    }

    [Fact]
    public void TheProofCoversEverySpeedAndShiftOnceAndHoldsTheReferencePlay()
    {
        var plays = ProofPlay.For(2).ToList();

        // Distinct compares plays by value, so two plays with the same seed, speed and shift would
        // count as one and bring the total down.
        Assert.Equal(ProofPlay.Speeds.Length * ProofPlay.Shifts.Length, plays.Distinct().Count());
        Assert.All(plays, p => Assert.Equal(2, p.Seed));
        Assert.Contains(ProofPlay.Reference, ProofPlay.For(1));
    }

    [Fact]
    public void AShiftedPlayMovesTheWholeLine()
    {
        float[][] solution = [[-1, 0], [0, 1], [1, 0]];
        var play = new ProofPlay(1, 6, new Vector2(0, -0.1f));

        var moved = play.Path(solution);
        var where = new ProofPlay(1, 6, Vector2.Zero).Path(solution);

        // Zip stops at the shorter list, so the counts are compared first; otherwise missing
        // points would go unnoticed.
        Assert.Equal(where.Count, moved.Count);
        // Compared without tolerance, which holds because adding -0.1 and subtracting 0.1 give the
        // same float.
        Assert.All(where.Zip(moved), p => Assert.Equal(p.First - new Vector2(0, 0.1f), p.Second));
    }

    [Fact]
    public void RandomStrokesAreTheSameOnEveryRunAndStayNearTheDogsAndOnScreen()
    {
        var layout = Layouts.OpenField(2);
        var dog = new Vector2(layout.Dogs[0].X, layout.Dogs[0].Y);

        var strokes = Enumerable.Range(0, 50).Select(i => RandomStrokes.Stroke(layout, "Level_40", i)).ToList();

        // Layout, scene name and index together fix a stroke: repeating all three repeats it,
        // while another scene name over the same layout gives a different one.
        Assert.Equal(strokes[7], RandomStrokes.Stroke(layout, "Level_40", 7));
        Assert.NotEqual(strokes[7], RandomStrokes.Stroke(layout, "Level_41", 7));
        // Takes the stroke's closest point to the dog, so a long stroke may wander further off as
        // long as it comes within 4.01 somewhere.
        Assert.All(strokes, s => Assert.InRange(s.Min(p => Vector2.Distance(p, dog)), 0, 4.01f));
        Assert.All(strokes.SelectMany(s => s.Zip(s.Skip(1))), p => Assert.InRange(Vector2.Distance(p.First, p.Second), 0, 0.2f));
        Assert.All(strokes.SelectMany(s => s), p => Assert.True(MathF.Abs(p.X) <= 5.5f && MathF.Abs(p.Y) <= 9.5f));
        Assert.True(strokes.Select(s => s.Count).Distinct().Count() > 10, "stroke lengths should vary");
    }
}
