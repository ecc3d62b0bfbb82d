using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// A canvas that draws nothing and measures the upright box everything drawn on it covers, in the space it starts
/// in: how big a texture that keeps a picture has to be, shadows and outlines past its box included.
/// </summary>
public sealed class PictureBounds : ICanvas
{
    /// <summary>Text is measured as if every letter were this share of the size wide (wider than the face's widest).</summary>
    private const float LetterWidth = 0.75f;

    private readonly Stack<Matrix3x2> stack = new();
    private Matrix3x2 matrix = Matrix3x2.Identity;
    private Vector2 min = new(float.PositiveInfinity);
    private Vector2 max = new(float.NegativeInfinity);

    /// <summary>What <paramref name="picture"/> covers when drawn in a box of <paramref name="size"/>; null when it draws nothing.</summary>
    public static RectangleF? Of(Picture picture, Vector2 size)
    {
        var bounds = new PictureBounds();
        picture(bounds, size, Color.White);
        return bounds.Covered;
    }

    public RectangleF? Covered => min.X <= max.X && min.Y <= max.Y ? new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;

    public void FillCircle(Vector2 center, float radius, Color color) => Box(center, new Vector2(radius));

    public void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color)
    {
        var angle = rotationDegrees * (MathF.PI / 180f);
        var x = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (size.X / 2);
        var y = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (size.Y / 2);
        Cover(center - x - y);
        Cover(center + x - y);
        Cover(center + x + y);
        Cover(center - x + y);
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color) => Box(center, size / 2);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (var point in points)
        {
            Cover(point);
        }
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Box(from, new Vector2(width / 2));
        Box(to, new Vector2(width / 2));
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        foreach (var point in points)
        {
            Box(point, new Vector2(width / 2));
        }
    }

    /// <summary>Text may be turned to read upright, so it is measured as a circle round its widest reach.</summary>
    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var reach = MathF.Max(text.Length * size * LetterWidth, size);
        Box(position, new Vector2(reach));
    }

    public void SetClip(RectangleF? clip)
    {
    }

    public void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        stack.Push(matrix);
        matrix = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(translation)
            * matrix;
    }

    public void PopTransform() => matrix = stack.Pop();

    private void Box(Vector2 center, Vector2 half)
    {
        Cover(center - half);
        Cover(center + half);
        Cover(center + new Vector2(half.X, -half.Y));
        Cover(center + new Vector2(-half.X, half.Y));
    }

    private void Cover(Vector2 local)
    {
        var point = Vector2.Transform(local, matrix);
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }
}
