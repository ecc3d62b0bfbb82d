using System.Numerics;

namespace InkShield.Editor;

/// <summary>
/// One element of a level being made, as a value: every field any layout entry of its kind holds, so a layout goes
/// through the editor and back unchanged. Fields a kind has no use for keep their defaults.
/// </summary>
public sealed record EditorElement
{
    public required ElementKind Kind { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>The box's width; a fan's wind area's width.</summary>
    public float W { get; init; } = 1;

    /// <summary>The box's height; a fan's wind area's length.</summary>
    public float H { get; init; } = 1;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rot { get; init; }

    /// <summary>A radius above zero makes a wall, a hazard, a box or a no-draw zone a circle.</summary>
    public float R { get; init; }

    /// <summary>A hive's bees.</summary>
    public int Count { get; init; } = 5;

    /// <summary>A hive's bee speed, or a belt's surface speed (units per second, towards its +x when positive).</summary>
    public float Speed { get; init; } = 250;

    /// <summary>A hive's bump.</summary>
    public float Bump { get; init; } = 50;

    /// <summary>A fan's force.</summary>
    public float Force { get; init; } = 20;

    /// <summary>How many touches an ice block lasts.</summary>
    public int Life { get; init; } = 2;

    /// <summary>A hazard that only hurts (its area lets things through) rather than standing as a solid.</summary>
    public bool Trigger { get; init; }

    public Vector2 Position => new(X, Y);

    public bool IsCircle => R > 0;

    public EditorElement MovedTo(Vector2 position) => this with { X = position.X, Y = position.Y };
}
