using System.Numerics;

namespace InkShield.Editor;

/// <summary>
/// How an element is picked and handled in the editor: the box around what it draws, in its own turned frame, and
/// which handles it has. Dogs and hives keep the game's size; a fan turns but its picture keeps its size; ice has no
/// rotation in the layout.
/// </summary>
public static class ElementShape
{
    public const float MinSize = 0.25f;

    public const float MaxSize = 20;

    private static readonly Vector2 DogHalf = new(0.6f, 0.75f);
    private static readonly Vector2 HiveHalf = new(0.75f, 0.85f);
    private static readonly Vector2 HiveCentre = new(0, 0.75f);
    private static readonly Vector2 FanHalf = new(0.65f);

    public static bool CanResize(ElementKind kind) => kind is not (ElementKind.Dog or ElementKind.Hive or ElementKind.Fan);

    public static bool CanRotate(ElementKind kind) => kind is not (ElementKind.Dog or ElementKind.Hive or ElementKind.Ice);

    /// <summary>The middle of the element's box, from its position, in its own frame.</summary>
    public static Vector2 Centre(EditorElement e) => e.Kind == ElementKind.Hive ? HiveCentre : Vector2.Zero;

    public static Vector2 HalfSize(EditorElement e) => e.Kind switch
    {
        ElementKind.Dog => DogHalf,
        ElementKind.Hive => HiveHalf,
        ElementKind.Fan => FanHalf,
        _ when e.IsCircle => new Vector2(e.R),
        _ => new Vector2(e.W, e.H) / 2,
    };

    /// <summary>A world point in the element's own frame: from its position, turned back by its rotation.</summary>
    public static Vector2 ToLocal(EditorElement e, Vector2 world) => Turn(world - e.Position, -e.Rot);

    public static Vector2 ToWorld(EditorElement e, Vector2 local) => e.Position + Turn(local, e.Rot);

    public static bool Contains(EditorElement e, Vector2 world)
    {
        var local = ToLocal(e, world) - Centre(e);
        if (e.IsCircle && e.Kind is not (ElementKind.Dog or ElementKind.Hive or ElementKind.Fan))
        {
            return local.Length() <= e.R;
        }

        var half = HalfSize(e);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    /// <summary>The element with its box's size set (a circle's radius from the larger side), kept within the editor's bounds.</summary>
    public static EditorElement Resized(EditorElement e, Vector2 size)
    {
        var w = Math.Clamp(size.X, MinSize, MaxSize);
        var h = Math.Clamp(size.Y, MinSize, MaxSize);
        return e.IsCircle ? e with { R = MathF.Max(w, h) / 2 } : e with { W = w, H = h };
    }

    public static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
