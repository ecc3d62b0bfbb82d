using System.Numerics;

namespace InkShield.Editor;

/// <summary>
/// A press on the stage being dragged: what it holds (the element, a corner handle, the turning handle) and how
/// the element follows the pointer. <see cref="Corner"/> is the held corner's side on each axis (±1).
/// </summary>
public sealed record StageDrag(StageDrag.Grip Held, int Index, EditorElement Start, Vector2 Grab, Vector2 Corner)
{
    public enum Grip
    {
        Body,
        Corner,
        Turn,
    }

    /// <summary>The element as the pointer at <paramref name="world"/> leaves it.</summary>
    public EditorElement Follow(Vector2 world, bool snap) => Held switch
    {
        Grip.Body => Start.MovedTo(EditorGrid.Point(world - Grab, snap)),
        Grip.Turn => Start with { Rot = EditorGrid.Angle(Angle(world - Start.Position) - 90, snap) },
        _ => Resize(world, snap),
    };

    private EditorElement Resize(Vector2 world, bool snap)
    {
        // The opposite corner stays where it was; the box spans from it to the pointer.
        var centre = ElementShape.Centre(Start);
        var half = ElementShape.HalfSize(Start);
        var fixedCorner = centre - (Corner * half);
        var local = ElementShape.ToLocal(Start, world);
        var span = (local - fixedCorner) * Corner;
        if (snap)
        {
            span = EditorGrid.Round(span);
        }

        var resized = ElementShape.Resized(Start, span);
        var size = ElementShape.HalfSize(resized) * 2;
        var middle = fixedCorner + (Corner * size / 2);
        return resized.MovedTo(ElementShape.ToWorld(Start, middle - centre));
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;
}
