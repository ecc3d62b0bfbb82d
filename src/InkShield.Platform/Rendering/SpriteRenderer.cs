using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>Draws a procedural <see cref="Rendering.Picture"/> in a box of <see cref="Size"/> world units on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (value.X < 0 || value.Y < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sprite's size cannot be negative.");
            }

            size = value;
        }
    }

    public Picture? Picture { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Moves the picture within the object, in the object's frame (animations bob a face with it).</summary>
    public Vector2 Offset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override void Draw(ICanvas canvas)
    {
        if (Picture is null || Tint.A == 0)
        {
            return;
        }

        var flip = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        canvas.PushTransform(Offset, 0, flip);
        Picture(canvas, size, Tint);
        canvas.PopTransform();
        canvas.PopTransform();
    }
}
