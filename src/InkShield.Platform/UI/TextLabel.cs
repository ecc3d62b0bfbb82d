/*
 * Draws a string at an anchor point derived from the widget's rect, reading the current properties
 * on each draw. With an outline colour set, eight shifted copies go down first and the letters
 * last, so they cover the copies' middle.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>A line of text placed in its rect by <see cref="Align"/>, vertically centred, with an optional outline.</summary>
public sealed class TextLabel : Widget
{
    /// <summary>
    /// Diagonals are not normalised: at width 4 a corner copy lies about 5.7 pixels out, a side
    /// copy 4.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    public string Text { get; set; } = "";

    /// <summary>Reference pixels.</summary>
    public float Size { get; set; } = 60;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Drawn around the letters when set.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 4;

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        if (Text.Length == 0)
        {
            return;
        }

        // With X 100 and width 300, Left anchors at 100, Right at 400, anything else at 250.
        var anchor = Align switch
        {
            TextAlign.Left => new Vector2(rect.X, rect.Center.Y),
            TextAlign.Right => new Vector2(rect.X + rect.Width, rect.Center.Y),
            _ => rect.Center,
        };
        if (OutlineColor is { } outline)
        {
            foreach (var direction in OutlineDirections)
            {
                canvas.Text(Text, anchor + (direction * OutlineWidth), Size, outline, Align);
            }
        }

        canvas.Text(Text, anchor, Size, Color, Align);
    }
}
