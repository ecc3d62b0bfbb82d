/*
 * Tests the slider and the toggle for the value they hold and for the change events they raise,
 * whether pointer input or code makes the change. The constructor places both widgets on one
 * headless canvas and subscribes a list to each event, so a test can compare the exact sequence of
 * reported values. Since xUnit creates a new instance for each test case, the lists start empty
 * every time.
 */
using System.Numerics;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

public sealed class ValueWidgetTests : IDisposable
{
    // A 600 px slider from x 240 to 840 on the reference canvas.
    private static readonly Vector2 SliderCenter = new(540, 600);
    private readonly UiScene ui = new();
    private readonly Slider slider;
    private readonly Toggle toggle;
    private readonly List<float> sliderValues = [];
    private readonly List<bool> toggleValues = [];

    public ValueWidgetTests()
    {
        slider = ui.Add<Slider>("Slider", SliderCenter, new Vector2(600, 60));
        slider.OnValueChanged += sliderValues.Add;
        toggle = ui.Add<Toggle>("Toggle", new Vector2(540, 1200), new Vector2(200, 100));
        toggle.OnValueChanged += toggleValues.Add;
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(540, 0.5f)]
    [InlineData(390, 0.25f)]
    [InlineData(900, 1f)]
    [InlineData(100, 0f)]
    public void DraggingTheSliderSetsItsValueFromThePointer(float releaseX, float expected)
    {
        // The value is (x - 240) / 600 held to 0 to 1: 390 gives 0.25, while 900 and 100 lie past
        // the ends. The last point's y of 640 is below or above the 570 to 630 band, and the drag
        // still counts.
        ui.Drag(new Vector2(700, 600), new Vector2(600, 610), new Vector2(releaseX, 640));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, sliderValues[^1], 3);
    }

    /// <summary>On a slow frame the drag's last move and the release are read together: the move still counts.</summary>
    [Theory]
    [InlineData(900, 1f)]
    [InlineData(390, 0.25f)]
    public void ADragsLastMoveReadInTheFrameOfItsReleaseStillMovesTheSlider(float releaseX, float expected)
    {
        ui.Press(new Vector2(700, 600));
        // The pointer is moved directly, without ui.Move, because that would run a frame; here the
        // move and the release wait for the same one.
        ui.Host.Pointer.MoveScreen(ui.Screen(new Vector2(releaseX, 600)));
        ui.Release();

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void SliderValueChangedRunsOnCodeSetsButNotForTheSameValue()
    {
        slider.Value = 0.4f;
        slider.Value = 0.4f;
        // 2 is held to 1 and reported as 1, so setting 1 next changes nothing and adds no event.
        slider.Value = 2f;
        slider.Value = 1f;

        Assert.Equal([0.4f, 1f], sliderValues);
    }

    [Fact]
    public void SliderKeepsItsValueInItsRange()
    {
        slider.MinValue = 10;
        slider.MaxValue = 20;
        slider.Value = 25;
        Assert.Equal(20, slider.Value);

        // A press without a drag sets the value too: a quarter of the way from 10 to 20 is 12.5.
        ui.Click(new Vector2(390, 600));
        Assert.Equal(12.5f, slider.Value, 3);
    }

    [Fact]
    public void NonInteractableSliderIgnoresDrags()
    {
        slider.Interactable = false;
        ui.Drag(new Vector2(700, 600), new Vector2(300, 600));

        Assert.Equal(0, slider.Value);
        // An empty list also rules out a value that changed during the drag and was then put back.
        Assert.Empty(sliderValues);
    }

    [Fact]
    public void ClickingTheToggleFlipsIt()
    {
        ui.Click(new Vector2(540, 1200));
        Assert.True(toggle.IsOn);

        ui.Click(new Vector2(540, 1200));
        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], toggleValues);
    }

    [Fact]
    public void ToggleValueChangedRunsOnCodeSetsButNotForTheSameState()
    {
        // The toggle starts off, so this first set is no change and must not be reported.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;

        Assert.Equal([true], toggleValues);
    }
}
