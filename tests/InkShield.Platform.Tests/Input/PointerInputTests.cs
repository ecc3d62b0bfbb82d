/*
 * Checks how raw pointer input becomes the engine's pointer state on a headless host. A test
 * scripts presses, moves and releases on host.Pointer, and they show in host.Engine.Pointer only
 * after RunFrame. Positions are held inside the play area, and only the left button drives Down,
 * Held and Up.
 */
using System.Numerics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;

namespace InkShield.Platform.Tests.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    // A 1280×1280 window: the play area is 720×1280 from x 280, with letterbox bars on both sides.
    [InlineData(500, 600, 500, 600)]
    [InlineData(100, 600, 280, 600)]
    [InlineData(1200, 600, 1000, 600)]
    [InlineData(500, -40, 500, 0)]
    [InlineData(-3000, 5000, 280, 1280)]
    public void APointerOutsideThePlayAreaIsHeldAtItsEdge(float x, float y, float expectedX, float expectedY)
    {
        // Must come before the frame, since it sets the area that positions are held to. There x
        // runs from 280 to 280 + 720 = 1000, so 1200 becomes 1000 and 100 becomes 280.
        host.Engine.Camera.FitWindow(1280, 1280);
        host.Pointer.PressScreen(new Vector2(x, y));

        host.RunFrame();

        Assert.Equal(new Vector2(expectedX, expectedY), host.Engine.Pointer.ScreenPosition);
        // Holding the position at the edge must not cancel the press.
        Assert.True(host.Engine.Pointer.Held);
    }

    [Theory]
    [InlineData(PointerButtons.Left, true)]
    [InlineData(PointerButtons.Right, false)]
    [InlineData(PointerButtons.Middle, false)]
    [InlineData(PointerButtons.Right | PointerButtons.Middle, false)]
    [InlineData(PointerButtons.Left | PointerButtons.Right | PointerButtons.Middle, true)]
    public void EveryButtonIsSeenAndOnlyThePrimaryOnePresses(PointerButtons buttons, bool presses)
    {
        host.Pointer.PressScreen(new Vector2(360, 640), buttons);

        host.RunFrame();

        Assert.Equal(buttons, host.Engine.Pointer.Buttons);
        Assert.Equal(presses, host.Engine.Pointer.Down);
        Assert.Equal(presses, host.Engine.Pointer.Held);
    }

    [Fact]
    public void ReleasingASecondButtonLeavesThePrimaryPressHeld()
    {
        host.Pointer.PressScreen(new Vector2(360, 640));
        // Adds the right button to the left one already down; it does not replace it.
        host.Pointer.PressScreen(new Vector2(360, 640), PointerButtons.Right);
        host.RunFrame();
        host.Pointer.Release(PointerButtons.Right);

        host.RunFrame();

        Assert.Equal(PointerButtons.Left, host.Engine.Pointer.Buttons);
        Assert.True(host.Engine.Pointer.Held);
        // Letting go of the right button must not be reported as the end of the left press.
        Assert.False(host.Engine.Pointer.Up);
    }

    [Fact]
    public void APressDraggedOutOfTheWindowAndReleasedThereEndsAsARelease()
    {
        host.Pointer.PressScreen(new Vector2(360, 640));
        host.RunFrame();
        host.Pointer.MoveScreen(new Vector2(-200, 640));
        host.RunFrame();
        host.Pointer.Release();

        host.RunFrame();

        Assert.True(host.Engine.Pointer.Up);
        Assert.False(host.Engine.Pointer.Held);
        // The x of -200 is held at 0, the left edge here, and the release keeps that position.
        Assert.Equal(new Vector2(0, 640), host.Engine.Pointer.ScreenPosition);
    }
}
