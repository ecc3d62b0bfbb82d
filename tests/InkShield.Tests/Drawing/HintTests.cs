/*
 * Checks how hints are shown in a loaded level: what the hint button copies, when it stops working
 * and what is announced. A solution is set on the layout before Load, which places it in the scene
 * as an unseen line. A press then goes through the real button, or straight to HintManager, and
 * the tests look at the copies among the manager's children. The static OnHintUse event feeds a
 * counter that shows how often a hint was announced.
 */
using System.Numerics;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class HintTests : IDisposable
{
    private readonly LevelHost level = new();
    private int hintsUsed;

    public HintTests() => HintManager.OnHintUse += CountHint;

    public void Dispose()
    {
        // The event is static and would keep this instance and its handler alive after the test,
        // so the handler is taken off again.
        HintManager.OnHintUse -= CountHint;
        level.Dispose();
    }

    private void CountHint() => hintsUsed++;

    private Button HintButton => level.Find("HintButton").GetComponent<Button>()!;

    /// <summary>
    /// The solution line is a HintLine under the same parent, so it is left out by name; what
    /// remains are the copies a hint has made.
    /// </summary>
    private IEnumerable<HintLine> ShownHints =>
        HintManager.Instance!.SceneObject.GetComponentsInChildren<HintLine>().Where(h => h.SceneObject.Name != "SolutionLine");

    /// <summary>Presses and releases the pointer on the hint button, as a finger would.</summary>
    private void PressHintButton()
    {
        level.Host.Pointer.PressScreen(HintButton.Layout.ScreenRect.Center);
        // Frames have to run between press and release, or the button would never see the pointer
        // down.
        level.Host.RunFrames(3);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);
    }

    private static Vector2[] Vertices(PolylineRenderer r) => Enumerable.Range(0, r.VertexCount).Select(r.GetVertex).ToArray();

    [Fact]
    public void ThreePressesShowThreeCopiesOfTheSolutionAndAnnounceEach()
    {
        level.Layout.Solution = [[-2, 0], [0, 1], [2, 0]];
        level.Load("Level_1");

        PressHintButton();
        PressHintButton();
        PressHintButton();

        var shown = ShownHints.ToArray();
        Assert.Equal(3, shown.Length);
        Assert.All(shown, h => Assert.Equal([new(-2, 0), new(0, 1), new(2, 0)], Vertices(h.lineRend)));
        // The manager refers to the newest copy, while the earlier ones stay in the scene.
        Assert.Same(shown[^1], HintManager.Instance!.HintLine);
        Assert.Equal(3, hintsUsed);
        Assert.Equal(3, level.Host.Log.Count("useHint [analytics]"));
    }

    [Fact]
    public void AfterPlayTheHintButtonDoesNothing()
    {
        level.Load("Level_1");
        // A stroke of 2 units is accepted and starts play, which is what switches the button off.
        level.Host.Drag([new(-2, -2), new(-1, -2), new(0, -2)], 2);
        Assert.Equal(GameState.Play, LevelHost.State);

        PressHintButton();

        Assert.False(HintButton.Interactable);
        Assert.Empty(ShownHints);
        Assert.Equal(0, hintsUsed);
    }

    [Fact]
    public void ASolutionWithoutVerticesShowsAnEmptyHintAndStillAnnouncesIt()
    {
        level.Load("Level_1");

        // The direct call leaves out the button and the pointer, so the test covers just the
        // copying of a solution with no vertices.
        HintManager.Instance!.SetHintLine();

        Assert.Equal(0, Assert.Single(ShownHints).lineRend.VertexCount);
        Assert.Equal(1, hintsUsed);
    }

    [Fact]
    public void TheSolutionLineStaysUnseenUntilAHintCopiesIt()
    {
        level.Layout.Solution = [[0, 0], [1, 1]];
        level.Load("Level_1");

        var solution = level.Find("SolutionLine").GetComponent<HintLine>()!;

        Assert.False(solution.lineRend.Enabled);
        Assert.Equal(2, solution.lineRend.VertexCount);
    }
}
