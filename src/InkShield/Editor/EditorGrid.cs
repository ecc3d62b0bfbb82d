using System.Numerics;

namespace InkShield.Editor;

/// <summary>Where placed, moved and resized things land while the grid is on: quarter units, and turns of 15°.</summary>
public static class EditorGrid
{
    public const float Step = 0.25f;

    public const float AngleStep = 15;

    public static float Round(float value, float step = Step) => MathF.Round(value / step) * step;

    public static Vector2 Round(Vector2 point) => new(Round(point.X), Round(point.Y));

    public static Vector2 Point(Vector2 point, bool snap) => snap ? Round(point) : point;

    public static float Angle(float degrees, bool snap) => snap ? Round(degrees, AngleStep) : degrees;
}
