/*
 * Plays strokes that are broken off by the pause menu or led outside the visible play area, and
 * checks the ink, the line and the game state afterwards. The constructor sets 20 units of ink
 * before the level opens, and BeginStroke draws 2 of them with the button still down. Escape opens
 * the pause page and, pressed again, closes it. Each test picks up from there and ends with a
 * release, which must be accepted or ignored according to where the stroke was cut.
 */
using System.Numerics;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Input;
using InkShield.Tests.Panels;

namespace InkShield.Tests.Drawing;

/// <summary>A stroke cut short by the pause page or by the pointer leaving the play area.</summary>
public sealed class StrokeInterruptionTests : IDisposable
{
    private readonly PanelLevel level = new();

    public StrokeInterruptionTests()
    {
        level.Layout.Ink = 20;
        level.Open();
    }

    public void Dispose() => level.Dispose();

    private static DrawManager Draw => DrawManager.Instance!;

    private PauseMenu Menu => level.Single<PauseMenu>();

    private void Escape() => level.Call(() => KeyFeed.Of(level.Host.Engine).Press(Key.Escape));

    private void MoveTo(float x, float y)
    {
        level.Host.Pointer.MoveTo(new Vector2(x, y));
        level.Host.RunFrames(2);
    }

    private void BeginStroke()
    {
        // The stroke runs from x = -3 to -1 and stays held, so callers can rely on a living line
        // whose end is at (-1, 2).
        level.Host.Pointer.Press(new Vector2(-3, 2));
        level.Host.RunFrames(2);
        MoveTo(-2, 2);
        MoveTo(-1, 2);
        Assert.True(Draw.currentLine is { Alive: true });
    }

    [Fact]
    public void AStrokeReleasedBehindThePausePageIsNotAcceptedAndItsInkComesBack()
    {
        BeginStroke();

        Escape();
        MoveTo(2, 2);
        level.Host.Pointer.Release();
        level.Host.RunFrames(3);

        Assert.True(Menu.IsPaused);
        Assert.Equal(GameState.Draw, GameStateManager.State);
        Assert.Null(Draw.currentLine);
        Assert.Empty(level.FindAll("Line"));
        // Unlike a tap that is too short, a stroke taken back by the pause returns what it had
        // spent.
        Assert.Equal(1, Draw.capacity);

        Escape();
        level.Host.Drag([new(-3, 2), new(-2, 2), new(-1, 2)], 2);
        Assert.Equal(GameState.Play, GameStateManager.State);
        // The new stroke covers 2 of the 20 units, which leaves 0.9. A smaller value would mean
        // that the first stroke was still being charged.
        Assert.Equal(1 - (2f / 20), Draw.capacity, 3);
    }

    [Fact]
    public void AStrokeHeldThroughThePauseGoesOnAsAFreshStrokeOnlyAfterResuming()
    {
        BeginStroke();
        Escape();
        MoveTo(1, 2);
        MoveTo(2, 2);
        Assert.Null(Draw.currentLine);

        Escape();
        // After resuming, the held button begins a new line here at x = 2.5, not at the place
        // where the pause found the pointer.
        MoveTo(2.5f, 2);
        MoveTo(3, 2);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);

        Assert.Equal(GameState.Play, GameStateManager.State);
        // Just the way from 2.5 to 3 is charged: 0.5 of 20 units, leaving 0.975.
        Assert.Equal(1 - (0.5f / 20), Draw.capacity, 3);
        Assert.Equal(1, level.Host.Log.Count("Stroke taken back by the pause"));
    }

    [Fact]
    public void APointerOutsideThePlayAreaSpendsNoInkAndTheStrokeGoesOnWhereItComesBack()
    {
        // In a square window the camera's view is narrower than the window, which leaves bars at
        // the sides where the pointer is outside play but still on the window.
        level.Host.Engine.Camera.FitWindow(1280, 1280);
        BeginStroke();
        var spent = Draw.Length;

        var edge = level.Host.Engine.Camera.Viewport;

        // Out through the right-hand bar: the stroke reaches the edge, then up and down along it spends nothing.
        level.Host.Pointer.MoveScreen(new Vector2(edge.X + edge.Width + 100, level.Host.Engine.Camera.WorldToScreen(new Vector2(0, 2)).Y));
        level.Host.RunFrames(2);
        var rightEdge = level.Host.Engine.Camera.ScreenToWorld(new Vector2(edge.X + edge.Width, 0)).X;
        // The stroke went on from x = -1 to the edge, so it was charged the edge's position plus
        // 1.
        Assert.Equal(spent + rightEdge + 1, Draw.Length, 3);
        spent = Draw.Length;
        foreach (var y in new[] { 300f, 900f, 300f, 900f, 600f })
        {
            // The pointer stays 100 pixels outside while its height changes, so following it along
            // the edge would show up as spent ink.
            level.Host.Pointer.MoveScreen(new Vector2(edge.X + edge.Width + 100, y));
            level.Host.RunFrames(2);
        }

        Assert.Equal(spent, Draw.Length);
        Assert.True(level.Host.Engine.Pointer.Outside);

        var atEdge = Draw.currentLine!.lastPoint;
        MoveTo(0, 2);
        // On its return the stroke is charged the straight distance from its last point at the
        // edge.
        Assert.Equal(spent + Vector2.Distance(atEdge, new Vector2(0, 2)), Draw.Length, 3);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);
        Assert.Equal(GameState.Play, GameStateManager.State);
    }
}
