/*
 * Drives a simulated pointer over two buttons and checks which clicks fire and how much of a press
 * the game still sees. The constructor places Left and Right apart from each other and has each
 * add its name to the shared clicks list, whose content and order the tests compare. UiScene
 * brings the engine, canvas and pointer, and xUnit builds a new instance for each test, so no
 * press or click carries over.
 */
using System.Numerics;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Centres of buttons 300 wide: Left covers x from 150 to 450 and Right from 630 to 930, so
    /// they do not overlap.
    /// </summary>
    private static readonly Vector2 LeftSpot = new(300, 900);
    private static readonly Vector2 RightSpot = new(780, 900);
    private readonly UiScene ui = new();
    private readonly Button left;
    private readonly Button right;
    private readonly List<string> clicks = [];

    public ButtonTests()
    {
        left = ui.Add<Button>("Left", LeftSpot, new Vector2(300, 150));
        right = ui.Add<Button>("Right", RightSpot, new Vector2(300, 150));
        left.OnClick += () => clicks.Add("Left");
        right.AddListener(() => clicks.Add("Right"));
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ASoundAClickStartsMovesOnFromTheNextFrameThoughTheWidgetsWereSetUpBeforeTheAudio()
    {
        // The widgets came first (with the canvas) and the audio only now, on first use: their order in a frame
        // is the phases' order, sound before widgets, not the order they were set up in.
        var voice = new SceneObject("Click").AddComponent<AudioVoice>();
        voice.Clip = new AudioClip("Tick", new float[100], 100);
        left.OnClick += voice.Play;
        ui.Click(LeftSpot);
        Assert.True(voice.IsPlaying);
        // The click is handled after the sound phase of its frame has passed, so the position is
        // still 0; the next frame moves it on by one frame time.
        Assert.Equal(0, voice.Time);

        ui.Host.RunFrame();
        Assert.Equal(ui.Host.FrameTime, voice.Time, 1e-4f);
    }

    [Fact]
    public void ClickFiresOnceWhenPressAndReleaseLandOnTheButton()
    {
        ui.Press(LeftSpot);
        Assert.Empty(clicks);
        Assert.True(left.IsPressed);

        ui.Release();
        // Extra frames after the release would expose a click that fires again.
        ui.Host.RunFrames(3);

        Assert.Equal(["Left"], clicks);
        Assert.False(left.IsPressed);
    }

    [Fact]
    public void NonInteractableButtonIgnoresTheClickButStillKeepsThePressFromTheGame()
    {
        left.Interactable = false;
        ui.Press(LeftSpot);

        // The disabled button still takes the press, so a tap on it does not fall through to the
        // game.
        Assert.False(ui.Engine.Pointer.Down);
        ui.Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void LockingTheButtonDuringThePressCancelsTheClick()
    {
        ui.Press(LeftSpot);
        // Interactable counts at the release too, not only when the press begins.
        left.Interactable = false;
        ui.Release();

        Assert.Empty(clicks);
    }

    /// <summary>
    /// The first point is the centre of Right, the second is empty space: a release on another
    /// button clicks neither of the two.
    /// </summary>
    [Theory]
    [InlineData(780, 900)]
    [InlineData(540, 1500)]
    public void ReleaseAwayFromThePressedButtonFiresNothing(float x, float y)
    {
        ui.Press(LeftSpot);
        ui.Move(new Vector2(x, y));
        ui.Release();

        Assert.Empty(clicks);
    }

    [Fact]
    public void PressOnAButtonIsHeldButNotAFreshPressForTheGame()
    {
        ui.Press(LeftSpot);

        Assert.False(ui.Engine.Pointer.Down);
        // Held stays true for a press on a widget, so CapturedByUi is what tells it from a press
        // meant for the game.
        Assert.True(ui.Engine.Pointer.Held);
        Assert.True(ui.Engine.Pointer.CapturedByUi);
    }

    [Fact]
    public void PressAwayFromWidgetsReachesTheGame()
    {
        ui.Press(new Vector2(540, 1500));

        Assert.True(ui.Engine.Pointer.Down);
        Assert.False(ui.Engine.Pointer.CapturedByUi);
    }

    [Fact]
    public void HiddenButtonNeitherClicksNorBlocksTheGame()
    {
        left.SceneObject.SetActive(false);
        ui.Press(LeftSpot);

        // Unlike a button that is merely not interactable, a hidden one lets the press through.
        Assert.True(ui.Engine.Pointer.Down);
        ui.Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void TheTopMostOfOverlappingButtonsTakesThePress()
    {
        // Added after Left at the same spot, so it lies on top; Left, though larger, must not get
        // the click as well.
        var cover = ui.Add<Button>("Cover", LeftSpot, new Vector2(100, 100));
        cover.OnClick += () => clicks.Add("Cover");

        ui.Click(LeftSpot);

        Assert.Equal(["Cover"], clicks);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        // Sits between the constructor's listener and "After". A plain multicast call would stop
        // at this exception, so the listeners have to be guarded one by one.
        left.OnClick += () => throw new InvalidOperationException("boom");
        left.OnClick += () => clicks.Add("After");

        ui.Click(LeftSpot);

        Assert.Equal(["Left", "After"], clicks);
        Assert.Contains(ui.Host.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void HoverFollowsThePointer()
    {
        ui.Move(RightSpot);
        Assert.True(right.IsHovered);
        Assert.False(left.IsHovered);

        // Moving straight from one button to the other must clear the old hover as well as set the
        // new one.
        ui.Move(LeftSpot);
        Assert.False(right.IsHovered);
        Assert.True(left.IsHovered);
    }
}
