using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// The look of an outlined label: its letters drawn over eight copies moved round by the outline's width. Equal looks
/// are one kept picture (<see cref="ICanvas.DrawKept"/>), so a label shows as one quad instead of nine glyphs a letter.
/// </summary>
internal sealed record OutlinedText(string Text, float Size, Color Color, Color Outline, float OutlineWidth, TextAlign Align)
{
    private static readonly Vector2[] Directions =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    /// <summary>Draws the text in <paramref name="rect"/>, placed by <see cref="Align"/> and vertically centred.</summary>
    public void Draw(ICanvas canvas, RectangleF rect)
    {
        var anchor = Align switch
        {
            TextAlign.Left => new Vector2(rect.X, rect.Center.Y),
            TextAlign.Right => new Vector2(rect.X + rect.Width, rect.Center.Y),
            _ => rect.Center,
        };
        foreach (var direction in Directions)
        {
            canvas.Text(Text, anchor + (direction * OutlineWidth), Size, Outline, Align);
        }

        canvas.Text(Text, anchor, Size, Color, Align);
    }

    /// <summary>As a picture centred on the origin, in a box the label's rect's size.</summary>
    public void Draw(ICanvas canvas, Vector2 size, Color tint) => Draw(canvas, new RectangleF(-size.X / 2, -size.Y / 2, size.X, size.Y));
}
