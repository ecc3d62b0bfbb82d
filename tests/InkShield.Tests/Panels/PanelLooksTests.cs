/*
 * Checks looks that the level's panels share by reading the widgets of an opened level rather than
 * any drawn picture. Each test starts from a fresh level, opened in the constructor and disposed
 * afterwards. One test finds buttons by object name, the other by structure, taking any live
 * button that has both an icon and a caption as direct children.
 */
using InkShield.Content.Templates;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Tests.Panels;

/// <summary>What the level's panels share: one colour for the way back to the menu, one gap from icon to caption.</summary>
public sealed class PanelLooksTests : IDisposable
{
    private readonly PanelLevel level = new();

    public PanelLooksTests() => level.Open();

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheMenuButtonsOfThePauseAndLosePanelsWearOneColour()
    {
        var colours = level.FindAll("Menu").Select(o => o.GetComponent<Button>()).OfType<Button>().Select(b => b.Color).ToArray();

        Assert.Equal(2, colours.Length);
        Assert.All(colours, c => Assert.Equal(EndPanelWidgets.Home, c));
    }

    [Fact]
    public void EveryCaptionedButtonKeepsTheSameGapFromItsIconToItsCaption()
    {
        // Buttons that lack either child are dropped, so plain icon or plain text buttons need not
        // keep the gap.
        var gaps = level.Host.Engine.Lifecycle.Objects
            .Where(o => o.Alive && o.GetComponent<Button>() is not null)
            .Select(o => (Button: o, Icon: o.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "Icon"), Caption: o.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "Caption")))
            .Where(b => b.Icon is not null && b.Caption is not null)
            .Select(b => (
                b.Button.Name,
                Gap: Left(b.Caption!.SceneObject.GetComponent<UiRect>()!.Rect) - Right(b.Icon!.SceneObject.GetComponent<UiRect>()!.Rect),
                Height: b.Button.GetComponent<UiRect>()!.Rect.Height,
                b.Caption.SceneObject.GetComponent<TextLabel>()!.Align))
            .ToArray();

        // Assert.All passes on an empty list, so this minimum keeps the checks below from passing
        // with nothing to check; the names show what was found.
        Assert.True(gaps.Length >= 8, string.Join(", ", gaps.Select(g => g.Name)));
        // The gap is a share of the button's height, compared to three decimals: a button 100 high
        // needs a gap of 16.
        Assert.All(gaps, g => Assert.Equal(0.16f, g.Gap / g.Height, 3));
        Assert.All(gaps, g => Assert.Equal(TextAlign.Left, g.Align));
    }

    private static float Left(RectangleF rect) => rect.X;

    private static float Right(RectangleF rect) => rect.X + rect.Width;
}
