/*
 * Plays pointer strokes against a loaded level and checks what DrawManager makes of them: when a
 * line begins, which points it keeps, how ink is charged and when drawing gives way to play. A
 * test sets the ink or adds obstacles on LevelHost first, then calls Load, then moves the pointer
 * and runs frames so that the level can react. Results are read from the current line, the
 * capacity, the game state and the log. Strokes go in through Host.Drag, or step by step through
 * Press, MoveTo and Release where the state in between matters.
 */
using System.Numerics;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Input;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class DrawManagerTests : IDisposable
{
    /// <summary>Frames per pointer position: at 60 frames a second some frames hold no physics step, two always do.</summary>
    private const int StepFrames = 2;

    private readonly LevelHost level = new();

    public void Dispose() => level.Dispose();

    private static DrawManager Draw => LevelHost.Draw;

    /// <summary>
    /// The pointer is placed first and the frames run afterwards, because the level sees the new
    /// position only while frames run. The default of one frame may pass without a physics step.
    /// </summary>
    private void MoveTo(float x, float y, int frames = 1)
    {
        level.Host.Pointer.MoveTo(new Vector2(x, y));
        level.Host.RunFrames(frames);
    }

    [Fact]
    public void ALevelStartsReadyToDrawWithAFullBudget()
    {
        level.Layout.Ink = 42;
        level.Load("Level_1");

        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Equal(42, Draw.maxLenght);
        Assert.Equal(1, Draw.capacity);
        Assert.Null(Draw.currentLine);
    }

    [Fact]
    public void ATapKeepsOnePointAndIsDiscardedOnRelease()
    {
        level.Load("Level_1");

        level.Host.Pointer.Press(new Vector2(1, 1));
        level.Host.RunFrames(4);
        // The move of 0.05 is shorter than the 0.1 a new point must exceed, so the line still has
        // one point when the button is released and is dropped.
        MoveTo(1.05f, 1, 3);
        Assert.Single(Draw.currentLine!.points);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);

        Assert.Null(Draw.currentLine);
        Assert.Empty(level.FindAll("Line"));
        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Equal(1, level.Host.Log.Count("Start draw"));
        Assert.Equal(1, level.Host.Log.Count("End draw"));
        Assert.Contains("There is a line", level.Host.Log.Lines);
    }

    [Theory]
    [InlineData(PointerButtons.Right)]
    [InlineData(PointerButtons.Middle)]
    public void OnlyThePrimaryButtonDraws(PointerButtons other)
    {
        level.Load("Level_1");

        level.Host.Pointer.Press(new Vector2(-2, 2), other);
        level.Host.RunFrames(2);
        // The drag is long enough to be accepted as a line if this button could draw, so a missing
        // line cannot be put down to a short stroke.
        for (var x = -1.75f; x <= 2; x += 0.25f)
        {
            MoveTo(x, 2, StepFrames);
        }

        level.Host.Pointer.Release(other);
        level.Host.RunFrames(2);
        Assert.Null(Draw.currentLine);
        Assert.Equal(0, level.Host.Log.Count("Start draw"));
        Assert.Equal(GameState.Draw, LevelHost.State);

        // The same place is then drawn on with the primary button, which shows that the level was
        // ready and the spot allowed all along.
        level.Host.Drag([new(-2, 2), new(-1, 2), new(0, 2)], StepFrames);
        Assert.Equal(GameState.Play, LevelHost.State);
    }

    [Fact]
    public void TheInkSpentOnADiscardedTapStaysSpentAndANewStrokeMayFollow()
    {
        level.Layout.Ink = 10;
        level.Load("Level_1");
        level.Host.Pointer.Press(new Vector2(0, 0));
        level.Host.RunFrames(2);
        // The pointer travels 0.05, too little for a second point, yet that distance is charged.
        MoveTo(0.05f, 0, 2);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);

        level.Host.Drag([new(-2, 2), new(-1, 2), new(0, 2)], StepFrames);

        Assert.Equal(GameState.Play, LevelHost.State);
        // The tap cost 0.05 and the stroke from -2 to 0 cost 2, so of 10 units 2.05 are gone and
        // the capacity is 0.795.
        Assert.Equal(1 - ((0.05f + 2) / 10), Draw.capacity, 4);
    }

    [Fact]
    public void AStrokeThatUsesUpTheInkEndsWhileThePointerIsHeldAndTheReleaseDoesNothing()
    {
        level.Layout.Ink = 3;
        level.Load("Level_1");
        level.Host.Pointer.Press(new Vector2(-4, 0));
        level.Host.RunFrame();
        // The path offers 4 units for 3 units of ink, so the stroke should end near x = -1. The
        // state check stops the loop there, and the bound at 0 keeps it finite if the ink never
        // runs out.
        for (var x = -3.75f; x <= 0 && LevelHost.State == GameState.Draw; x += 0.25f)
        {
            MoveTo(x, 0, 2);
        }

        Assert.Equal(GameState.Play, LevelHost.State);
        Assert.True(level.Host.Pointer.Held);
        Assert.Equal(0, Draw.capacity);
        Assert.True(Draw.Length >= Draw.maxLenght);
        var line = Draw.currentLine!;
        Assert.Same(line.points, Draw.points);
        // The count is taken while the button is still held, so the move and the release below can
        // be shown to add no second ending.
        var endDraws = level.Host.Log.Count("End draw");

        MoveTo(2, 0, 3);
        level.Host.Pointer.Release();
        level.Host.RunFrames(3);

        Assert.Equal(endDraws, level.Host.Log.Count("End draw"));
        Assert.Same(line, Draw.currentLine);
        Assert.Equal(1, level.Host.Log.Count("Start draw"));
    }

    [Fact]
    public void TheCapacityStaysBetweenZeroAndOne()
    {
        level.Layout.Ink = 4;
        level.Load("Level_1");
        var seen = new List<float> { Draw.capacity };
        level.Host.Pointer.Press(new Vector2(-4, -3));
        level.Host.RunFrame();
        for (var i = 1; i <= 40; i++)
        {
            // Each move goes 0.3 to the right while y switches between two heights. Forty moves
            // cover 12 units across, far more than the ink of 4, so samples are also taken long
            // after the ink has run out.
            MoveTo(-4 + (i * 0.3f), -3 + (i % 2 * 0.3f));
            seen.Add(Draw.capacity);
        }

        Assert.Equal(1, seen[0]);
        Assert.All(seen, c => Assert.InRange(c, 0, 1));
        Assert.Equal(0, seen[^1]);
        // The last step overshoots the budget, so Length ends above the maximum while the capacity
        // stops at 0 instead of turning negative.
        Assert.True(Draw.Length > Draw.maxLenght);
    }

    [Fact]
    public void APressOnAForbiddenPlaceStartsTheLineWhereThePointerFirstReachesAnAllowedOne()
    {
        // The box reaches from -1 to 1 on both axes, so the moves below go from its middle to x =
        // 0.5, still inside, and then to x = 1.5, outside.
        level.Extras = () => LevelHost.AddBox("Crate", Layers.Obstacle, Vector2.Zero, new Vector2(2, 2));
        level.Load("Level_1");

        level.Host.Pointer.Press(Vector2.Zero);
        level.Host.RunFrames(4);
        Assert.Null(Draw.currentLine);
        // Three or more refusals within four frames show that a held press is tried again and not
        // just once when the button goes down.
        Assert.True(level.Host.Log.Count("Cant draw") >= 3);
        MoveTo(0.5f, 0, 2);
        Assert.Null(Draw.currentLine);
        MoveTo(1.5f, 0, 2);

        var first = Draw.currentLine!.points[0];
        Assert.Equal(1.5f, first.X, 3);
        Assert.Equal(0, first.Y, 3);
        // The way from the middle of the box to the first allowed place costs nothing, since
        // charging starts with the first point.
        Assert.Equal(1, Draw.capacity);
    }

    [Fact]
    public void ARefusedPressThatIsNeverMovedOffLeavesNoLine()
    {
        level.Extras = () => LevelHost.AddBox("Crate", Layers.NoDraw, Vector2.Zero, new Vector2(2, 2));
        level.Load("Level_1");

        // Both places lie within the box, so the release comes before a line could begin. The
        // ending is logged even so, and the level stays open for drawing.
        level.Host.Drag([Vector2.Zero, new(0.2f, 0.2f)], 3);

        Assert.Null(Draw.currentLine);
        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Contains("End draw", level.Host.Log.Lines);
    }

    [Fact]
    public void DraggingAcrossAForbiddenObjectWaitsAtTheLastKeptPointAndChargesTheDetourInOneStep()
    {
        // The wall covers x from -0.25 to 0.25 and y from -2 to 2. The straight way from (-1, 0)
        // to (1, 0) crosses it, and so does the one to (1, 3), which passes x = 0 at y = 1.5.
        level.Extras = () => LevelHost.AddBox("Wall", Layers.Obstacle, Vector2.Zero, new Vector2(0.5f, 4));
        level.Load("Level_1");
        level.Host.Pointer.Press(new Vector2(-2, 0));
        level.Host.RunFrame();
        MoveTo(-1, 0, 2);
        var kept = Draw.currentLine!.points.Count;
        var spent = Draw.Length;

        MoveTo(1, 0, 3);
        MoveTo(1, 3, 3);

        Assert.Contains("Hit Wall", level.Host.Log.Lines);
        Assert.Equal(kept, Draw.currentLine.points.Count);
        Assert.Equal(-1, Draw.currentLine.lastPoint.X, 3);
        Assert.Equal(spent, Draw.Length);

        MoveTo(-1, 3);

        // The way back from the last kept point is straight and clear, so the line keeps the points along it.
        Assert.Equal(3, Draw.currentLine.lastPoint.Y, 3);
        Assert.All(Draw.currentLine.points.Skip(kept), p => Assert.Equal(-1, p.X, 3));
        // Gaps between kept points are more than 0.1 and at most 0.2, so 3 units hold at least 3 /
        // 0.2 = 15 new points and at most 29.
        Assert.InRange(Draw.currentLine.points.Count - kept, 15, 29);
        // The charge is the straight distance from (-1, 0) to (-1, 3), not the longer way the
        // pointer took around the wall.
        Assert.Equal(spent + 3, Draw.Length, 3);
    }

    [Fact]
    public void PressingAgainDuringAStrokeOnlyLogsThatThereIsALine()
    {
        level.Load("Level_1");
        level.Host.Pointer.Press(new Vector2(0, 0));
        level.Host.RunFrame();
        var line = Draw.currentLine;
        var before = level.Host.Log.Count("There is a line");

        // Calling StartDraw directly repeats a press without a release in between. The existing
        // line has to stay the same object, or the stroke so far would be lost.
        Draw.StartDraw();

        Assert.Same(line, Draw.currentLine);
        Assert.Equal(before + 1, level.Host.Log.Count("There is a line"));
    }

    [Fact]
    public void AcceptingALineRaisesDrawEndOnceAndStartsPlay()
    {
        level.Load("Level_1");
        var ends = 0;
        // The handler is added after Load, since the manager being listened to belongs to the
        // loaded level.
        Draw.OnDrawEnd += () => ends++;

        level.Host.Drag([new(-2, 0), new(-1, 0), new(0, 0)], StepFrames);

        Assert.Equal(1, ends);
        Assert.Equal(GameState.Play, LevelHost.State);
        Assert.Same(Draw.currentLine!.points, Draw.points);
        Assert.Equal(new Vector2(0, 0), Draw.points[^1]);
        Assert.False(Draw.capacity is 0 or 1);
    }

    /// <summary>
    /// The same arch drawn slowly or quickly: a pointer that jumps far between two physics steps still leaves the
    /// points along its way, so the line carries as many circles (and as much weight) whatever the hand's speed.
    /// </summary>
    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    public void AQuickStrokeKeepsAsManyPointsAsASlowOneOfTheSameShape(float stepTravel)
    {
        level.Load("Level_1");
        // One vertex per degree on a half circle of radius 2 around (0, 2), running from (-2, 2)
        // over (0, 4) to (2, 2). Its length is about 6.28.
        var arch = Enumerable.Range(0, 181).Select(d => d * MathF.PI / 180)
            .Select(a => new Vector2(-2 * MathF.Cos(a), 2 + (2 * MathF.Sin(a)))).ToList();

        level.Host.Drag(Resample(arch, stepTravel), StepFrames);

        Assert.Equal(GameState.Play, LevelHost.State);
        // With gaps above 0.1, a length of 6.28 has room for 62 gaps and so 63 points. The lower
        // bound makes the fastest stroke fill in the places it jumped over.
        Assert.InRange(Draw.points.Count, 40, 63);
        Assert.All(Draw.points.Zip(Draw.points.Skip(1)), p => Assert.InRange(Vector2.Distance(p.First, p.Second), 0.1f, 0.2f));
        // Filled-in points lie on straight chords inside the arch. At a travel of 1.5 a chord dips
        // about 0.15 below the radius of 2, which the bound of 1.8 leaves room for.
        Assert.All(Draw.points, p => Assert.InRange(Vector2.Distance(p, new Vector2(0, 2)), 1.8f, 2.001f));
    }

    /// <summary>Points every <paramref name="spacing"/> along a polyline, with its last point.</summary>
    private static List<Vector2> Resample(List<Vector2> polyline, float spacing)
    {
        var result = new List<Vector2> { polyline[0] };
        foreach (var p in polyline.Skip(1))
        {
            // Only vertices of the polyline are taken, so a gap may be wider than the spacing:
            // with one vertex per degree at radius 2, a spacing of 0.06 takes each second vertex,
            // about 0.07 apart.
            if (Vector2.Distance(result[^1], p) >= spacing)
            {
                result.Add(p);
            }
        }

        // The end is added whatever its distance, so the stroke covers the full shape. It may
        // repeat the point before it, which adds no travel.
        result.Add(polyline[^1]);
        return result;
    }

    [Fact]
    public void AStrokeDraggedOutOfTheWindowRunsAlongTheEdgeOfThePlayArea()
    {
        level.Layout.Ink = 100;
        level.Load("Level_1");
        var rightEdge = level.Host.Engine.Camera.Center.X + level.Host.Engine.Camera.HalfWidth;

        // The last two places lie beyond the right edge at different heights, so the stroke first
        // has to stop at the edge and then follow it down.
        level.Host.Drag([new(1, 3), new(3, 3), new(rightEdge + 4, 3), new(rightEdge + 9, 1)], StepFrames);

        Assert.Equal(GameState.Play, LevelHost.State);
        Assert.All(Draw.points, p => Assert.InRange(p.X, -rightEdge, rightEdge + 0.001f));
        Assert.Equal(rightEdge, Draw.points[^1].X, 3);
    }
}
