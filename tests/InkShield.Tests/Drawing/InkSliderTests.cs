/*
 * Checks the ink gauge of a loaded level: its value follows DrawManager's capacity, and its two
 * star markers vanish as the ink drops below their marks. The constructor sets 10 units of ink
 * before Load, so each unit drawn lowers the gauge by 0.1. Tests spend ink with a real stroke,
 * write the capacity directly, or call CheckStars with a chosen value.
 */
using System.Numerics;
using InkShield.Drawing;
using InkShield.Platform.UI;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class InkSliderTests : IDisposable
{
    private readonly LevelHost level = new();

    public InkSliderTests()
    {
        level.Layout.Ink = 10;
        level.Load("Level_1");
        Gauge = level.Find("InkGauge").GetComponent<InkSlider>()!;
    }

    public void Dispose() => level.Dispose();

    private InkSlider Gauge { get; }

    private Slider Slider => Gauge.SceneObject.GetComponent<Slider>()!;

    /// <summary>Draws a straight stroke of the given length, which the release accepts; two frames per point hold a physics step each.</summary>
    private void DrawStroke(float length)
    {
        // Points lie about 0.25 apart, and dividing the length by the step count makes the stroke
        // end exactly on it: 4 units give 16 steps and 17 points, from x = -4.5 to -0.5.
        var steps = (int)MathF.Round(length / 0.25f);
        level.Host.Drag(Enumerable.Range(0, steps + 1).Select(i => new Vector2(-4.5f + (i * length / steps), 0)).ToArray(), 2);
    }

    [Fact]
    public void AFreshGaugeIsFullWithBothMarkersAndCannotBeDragged()
    {
        Assert.Equal(1, Slider.Value);
        Assert.False(Slider.Interactable);
        Assert.True(Gauge.star2.star.ActiveSelf);
        Assert.True(Gauge.star3.star.ActiveSelf);
    }

    /// <summary>
    /// A stroke of 6 leaves 0.4, below the third marker's half but above the second's quarter; a
    /// stroke of 9 leaves 0.1, below both.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.6f, true, true)]
    [InlineData(6f, 0.4f, true, false)]
    [InlineData(9f, 0.1f, false, false)]
    public void TheGaugeFollowsTheInkAndHidesTheMarkersOutOfReach(float stroke, float inkLeft, bool second, bool third)
    {
        DrawStroke(stroke);
        // The extra frame lets the gauge take over the capacity left at the end of the stroke.
        level.Host.RunFrame();

        Assert.Equal(inkLeft, Slider.Value, 3);
        Assert.Equal(second, Gauge.star2.star.ActiveSelf);
        Assert.Equal(third, Gauge.star3.star.ActiveSelf);
    }

    [Fact]
    public void AHiddenMarkerNeverComesBack()
    {
        LevelHost.Draw.capacity = 0.1f;
        level.Host.RunFrame();
        // Raising the capacity again brings the bar back to full, which shows that the gauge still
        // follows it while the markers stay hidden.
        LevelHost.Draw.capacity = 1;
        level.Host.RunFrames(2);

        Assert.Equal(1, Slider.Value);
        Assert.False(Gauge.star2.star.ActiveSelf);
        Assert.False(Gauge.star3.star.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.49f, false)]
    public void TheThirdMarkerGoesOnlyBelowHalf(float value, bool shown)
    {
        Gauge.CheckStars(value);

        Assert.Equal(shown, Gauge.star3.star.ActiveSelf);
        Assert.True(Gauge.star2.star.ActiveSelf);
    }

    [Fact]
    public void TheMarkersSitAtAQuarterAndAtHalfOfTheBar()
    {
        var bar = Gauge.SceneObject.GetComponent<UiRect>()!.Rect;

        // Gives the marker's centre as a share of the bar's width from its left end, so the
        // expected values match the ink levels at which the markers go.
        float At(ButtonStar marker) => (marker.SceneObject.GetComponent<UiRect>()!.Rect.Center.X - bar.X) / bar.Width;

        Assert.Equal(0.25f, At(Gauge.star2), 3);
        Assert.Equal(0.5f, At(Gauge.star3), 3);
    }
}
