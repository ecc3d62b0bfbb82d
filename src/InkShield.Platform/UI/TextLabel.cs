using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// A line of text placed in its rect by <see cref="Align"/>, vertically centred, with an optional outline. An outlined
/// label whose look has held for <see cref="SteadyFrames"/> frames is handed to the canvas to keep: one quad instead
/// of nine glyphs a letter (a panel's title and buttons); one that keeps changing (a count) is drawn as it is.
/// </summary>
public sealed class TextLabel : Widget
{
    private const int SteadyFrames = 30;

    private OutlinedText? look;
    private Picture? picture;
    private long steadySince;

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

        if (OutlineColor is { } outline)
        {
            DrawOutlined(canvas, rect, outline);
            return;
        }

        var anchor = Align switch
        {
            TextAlign.Left => new Vector2(rect.X, rect.Center.Y),
            TextAlign.Right => new Vector2(rect.X + rect.Width, rect.Center.Y),
            _ => rect.Center,
        };
        canvas.Text(Text, anchor, Size, Color, Align);
    }

    private void DrawOutlined(ICanvas canvas, RectangleF rect, Color outline)
    {
        var frame = SceneObject.Engine.Clock.FrameCount;
        if (look is not { } current || current.Text != Text || current.Size != Size || current.Color != Color
            || current.Outline != outline || current.OutlineWidth != OutlineWidth || current.Align != Align)
        {
            look = current = new OutlinedText(Text, Size, Color, outline, OutlineWidth, Align);
            picture = current.Draw;
            steadySince = frame;
        }

        if (frame - steadySince < SteadyFrames)
        {
            current.Draw(canvas, rect);
            return;
        }

        canvas.PushTransform(rect.Center, 0, Vector2.One);
        canvas.DrawKept(current, new Vector2(rect.Width, rect.Height), Color.White, picture!);
        canvas.PopTransform();
    }
}
