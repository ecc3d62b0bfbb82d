/*
 * Checks that drawing is blocked beneath the widgets of the level screen and open beside them. The
 * constructor loads a level, after which each widget's screen rectangle tells where to press. The
 * block comes from trigger boxes on the NoDraw layer, so a refused press shows up as a missing
 * line and a "Cant draw" entry in the log.
 */
using System.Numerics;
using InkShield.Frame;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Tests.Level;

namespace InkShield.Tests.Drawing;

public sealed class HudNoDrawZoneTests : IDisposable
{
    private readonly LevelHost level = new();

    public HudNoDrawZoneTests() => level.Load("Level_1");

    public void Dispose() => level.Dispose();

    private RectangleF OnScreen(string widget) => level.Find(widget).GetComponent<UiRect>()!.ScreenRect;

    [Theory]
    [InlineData("HintButton")]
    [InlineData("InkGauge")]
    [InlineData("Star3Marker")]
    public void APressOnAHudWidgetNeverStartsALine(string widget)
    {
        var rect = OnScreen(widget);
        level.Host.Pointer.PressScreen(rect.Center);
        level.Host.RunFrames(3);
        // 95 percent across and down is just inside the far corner, so the zone has to cover the
        // widget nearly to its edge and not merely its middle.
        level.Host.Pointer.MoveScreen(new Vector2(rect.X + (rect.Width * 0.95f), rect.Y + (rect.Height * 0.95f)));
        level.Host.RunFrames(3);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);

        Assert.Null(LevelHost.Draw.currentLine);
        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Contains("Cant draw", level.Host.Log.Lines);
    }

    [Fact]
    public void TheZonesAreTriggersOnTheNoDrawLayer()
    {
        var zone = level.Find("HintButtonNoDraw");
        var box = zone.GetComponent<BoxCollider2D>()!;

        Assert.Equal(Layers.NoDraw, zone.Layer);
        // As a trigger the box can refuse a stroke without physically stopping falling lines or
        // other bodies.
        Assert.True(box.IsTrigger);
    }

    [Fact]
    public void ThePlayAreaBesideTheWidgetsStaysOpen()
    {
        var rect = OnScreen("HintButton");
        // The left edge lies half a width from the centre, so 1.5 widths put the press one full
        // width clear of the button.
        level.Host.Pointer.PressScreen(rect.Center - new Vector2(rect.Width * 1.5f, 0));
        level.Host.RunFrames(2);

        Assert.NotNull(LevelHost.Draw.currentLine);
    }
}
