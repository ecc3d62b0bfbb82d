using System.Numerics;
using InkShield.Platform.Input;
using InkShield.Platform.Tests.UI;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.Input;

public sealed class PointerLatchTests : IDisposable
{
    private static readonly Vector2 ButtonSpot = new(540, 900);
    private readonly UiScene ui = new();
    private readonly PointerLatch latch = new();
    private readonly Button button;
    private int clicks;

    public PointerLatchTests()
    {
        button = ui.Add<Button>("Toggle", ButtonSpot, new Vector2(300, 150));
        button.OnClick += () => clicks++;
    }

    public void Dispose() => ui.Dispose();

    private PointerSample Down(Vector2 reference, PointerButtons buttons = PointerButtons.Left) => new(buttons, ui.Screen(reference));

    private PointerSample Up(Vector2 reference) => new(PointerButtons.None, ui.Screen(reference));

    private void Frame() => ui.Engine.RunFrame(ui.Host.FrameTime, latch.Read());

    [Fact]
    public void APressAndReleaseBetweenTwoFramesClicksTheButton()
    {
        // Polled every millisecond: a 10 ms tap that begins and ends inside one 16 ms frame.
        latch.Observe(Up(ButtonSpot));
        Frame();
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Up(ButtonSpot));
        Frame();
        Assert.True(button.IsPressed);
        Frame();
        Frame();

        Assert.Equal(1, clicks);
        Assert.False(ui.Engine.Pointer.Held);
    }

    [Fact]
    public void TwentyShortTapsUnderLoadAreTwentyClicks()
    {
        // One frame of 40 ms each tap: the press and the release both fall inside it.
        for (var i = 0; i < 20; i++)
        {
            latch.Observe(Down(ButtonSpot));
            latch.Observe(Up(ButtonSpot));
            Frame();
            Frame();
        }

        Assert.Equal(20, clicks);
    }

    [Fact]
    public void TwoTapsInsideOneFrameAreTwoPresses()
    {
        var downs = 0;
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Up(ButtonSpot));
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Up(ButtonSpot));
        for (var i = 0; i < 5; i++)
        {
            Frame();
            downs += ui.Engine.Pointer.RawDown ? 1 : 0;
        }

        Assert.Equal(2, downs);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AShortTapIsSeenWhereItWentDownNotWhereThePointerWentNext()
    {
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Up(ButtonSpot));
        latch.Observe(Up(new Vector2(100, 100)));

        Assert.Equal(Down(ButtonSpot), latch.Read());
        Assert.Equal(Up(new Vector2(100, 100)), latch.Read());
    }

    [Fact]
    public void AHeldPointerIsReadWhereItIsNow()
    {
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Down(new Vector2(600, 950)));
        Assert.Equal(Down(new Vector2(600, 950)), latch.Read());

        latch.Observe(Down(new Vector2(700, 1000)));
        Assert.Equal(Down(new Vector2(700, 1000)), latch.Read());
        Assert.Equal(Down(new Vector2(700, 1000)), latch.Read());
    }

    [Fact]
    public void AShortRightClickIsKeptButClicksNothing()
    {
        latch.Observe(Down(ButtonSpot, PointerButtons.Right));
        latch.Observe(Up(ButtonSpot));

        var right = latch.Read();
        Assert.Equal(PointerButtons.Right, right.Buttons);
        Assert.False(right.Held);
        ui.Engine.RunFrame(ui.Host.FrameTime, right);
        Frame();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ASecondButtonPressedDuringAPressIsItsOwnChange()
    {
        latch.Observe(Down(ButtonSpot));
        latch.Observe(Down(ButtonSpot, PointerButtons.Left | PointerButtons.Middle));
        latch.Observe(Down(ButtonSpot));

        Assert.Equal([PointerButtons.Left, PointerButtons.Left | PointerButtons.Middle, PointerButtons.Left], Enumerable.Range(0, 3).Select(_ => latch.Read().Buttons));
        Frame();
        Assert.True(ui.Engine.Pointer.Held);
    }

    [Fact]
    public void AStormOfTapsInOneStuckFrameDoesNotLagFarBehind()
    {
        for (var i = 0; i < 50; i++)
        {
            latch.Observe(Down(ButtonSpot));
            latch.Observe(Up(ButtonSpot));
        }

        var heldFrames = Enumerable.Range(0, 10).Select(_ => latch.Read().Held).ToArray();

        Assert.Equal([true, false, true, false, true, false, false, false, false, false], heldFrames);
    }
}
