namespace InkShield.Platform.Rendering;

/// <summary>A label in the world, centred on its object; <see cref="Size"/> is the letter height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    public float Size { get; set; } = 0.8f;

    public Color Color { get; set; } = Shades.Ink;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public override void Draw(ICanvas canvas)
    {
        if (Text.Length == 0)
        {
            return;
        }

        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        canvas.Text(Text, System.Numerics.Vector2.Zero, Size, Color, Align);
        canvas.PopTransform();
    }
}
