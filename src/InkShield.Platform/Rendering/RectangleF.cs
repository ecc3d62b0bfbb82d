/*
 * Describes an upright box by its minimum corner and extents, counting points on its edges as
 * inside.
 */
using System.Numerics;

namespace InkShield.Platform.Rendering;

public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
