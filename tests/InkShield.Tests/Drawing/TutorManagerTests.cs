/*
 * Checks the tutorial hand, which waits one second for a press and then shows a hint and traces
 * it. The constructor sets a solution of three points, has the hand built by the Extras callback
 * during Load and counts announced hints through the static OnHintUse event. Tests then let time
 * pass, tap, or press the hint button, and look at the hand, its animation and the hints shown.
 * Times count from the load, so what a press does depends on whether it comes before or after that
 * second.
 */
using System.Numerics;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Platform.Animation;
using InkShield.Platform.UI;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class TutorManagerTests : IDisposable
{
    private readonly LevelHost level = new();
    private TutorManager tutor = null!;
    private int hintsUsed;

    public TutorManagerTests()
    {
        HintManager.OnHintUse += CountHint;
        level.Layout.Solution = [[-2, 0], [0, 1], [2, 0]];
        // The callback runs within Load and fills the tutor field, so it has to be set first and
        // the field is unusable until Load has returned.
        level.Extras = () => tutor = TutorialHandTemplate.Build(level.Layout);
        level.Load("Level_1");
    }

    public void Dispose()
    {
        // A handler left on the static event would go on counting hints used by later tests.
        HintManager.OnHintUse -= CountHint;
        level.Dispose();
    }

    private void CountHint() => hintsUsed++;

    private AnimationController Hand => tutor.SceneObject.GetComponent<AnimationController>()!;

    /// <summary>
    /// The unseen solution line has the same component and parent, so it is excluded by name.
    /// </summary>
    private IEnumerable<HintLine> ShownHints =>
        HintManager.Instance!.SceneObject.GetComponentsInChildren<HintLine>().Where(h => h.SceneObject.Name != "SolutionLine");

    private void Tap(Vector2 at)
    {
        level.Host.Pointer.Press(at);
        level.Host.RunFrames(2);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);
    }

    [Fact]
    public void WithoutAPressTheHintShowsOnceAfterOneSecondAndTheHandAnimates()
    {
        level.Host.RunSeconds(0.9f);
        Assert.True(tutor.tutor);
        Assert.False(Hand.Enabled);
        Assert.Empty(ShownHints);

        // 0.9 and 0.2 seconds lie on either side of the one-second wait, so the hint must appear
        // between the two checks.
        level.Host.RunSeconds(0.2f);
        // The position is taken once the animation runs, so a difference a second later is
        // movement and not the hand's first placement.
        var positionBefore = tutor.hand.Transform.Position;
        level.Host.RunSeconds(1);

        Assert.Equal(1, hintsUsed);
        Assert.Equal(3, Assert.Single(ShownHints).lineRend.VertexCount);
        Assert.True(Hand.Enabled);
        Assert.True(tutor.hand.ActiveSelf);
        Assert.NotEqual(positionBefore, tutor.hand.Transform.Position);

        // Two more seconds with the count still at 1 show that the wait does not start over.
        level.Host.RunSeconds(2);
        Assert.Equal(1, hintsUsed);
    }

    [Fact]
    public void APressWithinTheFirstSecondHidesTheHandAndNoHintIsEverShown()
    {
        level.Host.RunSeconds(0.5f);

        Tap(new Vector2(3, 3));
        // This goes well past the first second, when the hint would have come had the tap not
        // called it off.
        level.Host.RunSeconds(2);

        Assert.False(tutor.tutor);
        Assert.False(tutor.hand.ActiveSelf);
        Assert.False(Hand.Enabled);
        Assert.Empty(ShownHints);
        Assert.Equal(0, hintsUsed);
    }

    [Fact]
    public void APressAfterTheHintHidesTheHandAndLeavesTheHintAndLaterPressesChangeNothing()
    {
        level.Host.RunSeconds(1.2f);

        // The first tap closes the tutorial and the second finds it closed, so the state below is
        // checked after both.
        Tap(new Vector2(3, 3));
        Tap(new Vector2(3, 3));

        Assert.False(tutor.hand.ActiveSelf);
        Assert.False(Hand.Enabled);
        Assert.Single(ShownHints);
        Assert.Equal(1, hintsUsed);
    }

    [Fact]
    public void APressOnTheHintButtonClosesTheTutorialToo()
    {
        var button = level.Find("HintButton").GetComponent<UiRect>()!.ScreenRect.Center;
        level.Host.RunSeconds(0.3f);

        level.Host.Pointer.PressScreen(button);
        level.Host.RunFrames(2);
        level.Host.Pointer.Release();
        level.Host.RunSeconds(2);

        Assert.False(tutor.hand.ActiveSelf);
        // The one hint comes from the button. If the timer had gone on, the two seconds that
        // followed would have added a second one.
        Assert.Single(ShownHints);
        Assert.Equal(1, hintsUsed);
        Assert.Null(LevelHost.Draw.currentLine);
    }

    [Fact]
    public void ThePressThatClosesTheTutorialAlsoStartsTheLine()
    {
        level.Host.Pointer.Press(new Vector2(3, 3));
        level.Host.RunFrames(2);

        Assert.False(tutor.hand.ActiveSelf);
        // The press is shared and not used up by the tutorial, so the player need not press a
        // second time to draw.
        Assert.NotNull(LevelHost.Draw.currentLine);
    }

    /// <summary>The hand's picture has its fingertip at the object's origin, so the object's place is where the finger touches.</summary>
    [Fact]
    public void TheFingertipStaysOnTheHintLineThroughAWholeLoop()
    {
        // The hand has to be moving before the first sample, since its resting place need not lie
        // on the path.
        level.Host.RunSeconds(1.1f);
        Vector2[] path = [new(-2, 0), new(0, 1), new(2, 0)];
        var farthest = 0f;
        var reached = 0f;
        while (level.Host.Time < 5)
        {
            level.Host.RunFrame();
            var tip = tutor.hand.Transform.Position;
            // Each frame takes the distance to the nearer of the two segments, and the largest of
            // these is kept, so a single stray frame fails the test.
            farthest = MathF.Max(farthest, path.Zip(path.Skip(1), (a, b) => DistanceToSegment(tip, a, b)).Min());
            // A hand standing still on the path would pass the distance check alone; reaching
            // almost x = 2 proves that it travels to the end.
            reached = MathF.Max(reached, tip.X);
        }

        Assert.InRange(farthest, 0, 0.001f);
        Assert.InRange(reached, 1.99f, 2);
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        // The projection is limited to the segment, so a point past an end is measured to that
        // end: (3, 0) against (0, 1) to (2, 0) gives 7 / 5 = 1.4, cut to 1, and a distance of 1.
        // The two ends must differ, as the squared length is the divisor.
        var along = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + ((b - a) * along));
    }
}
