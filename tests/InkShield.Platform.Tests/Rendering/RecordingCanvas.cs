/*
 * Stands in for a real canvas in the renderer tests. Drawing calls are logged by name in Calls,
 * while circles and polylines also keep their points, carried through the pushed transforms.
 * Renderers push and pop around their drawing, and the tests then read the lists and check that
 * Depth is back to zero.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

/// <summary>A canvas that applies its transforms and records what was drawn, in the space the host set.</summary>
public sealed class RecordingCanvas : ICanvas
{
    /// <summary>
    /// Enumerates from the latest push to the first, which is the order ToOuter needs.
    /// </summary>
    private readonly Stack<(Vector2 Translation, float Rotation, Vector2 Scale)> stack = new();

    /// <summary>
    /// One entry per drawing or clip call, in call order; pushes and pops are left out, so tests
    /// see them through Depth and the recorded points.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<Vector2[]> Polylines { get; } = [];

    public List<(Vector2 Center, float Radius, Color Color)> Circles { get; } = [];

    public int Depth => stack.Count;

    /// <summary>The keys of the pictures handed over to be kept, in order.</summary>
    public List<object> KeptKeys { get; } = [];

    /// <summary>
    /// Runs the picture on every call and stores nothing for reuse, so its shapes appear in Calls
    /// right after "kept".
    /// </summary>
    public void DrawKept(object key, Vector2 size, Color tint, Picture picture)
    {
        Calls.Add("kept");
        KeptKeys.Add(key);
        picture(this, size, tint);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Calls.Add("circle");
        Circles.Add((ToOuter(center), radius * Scale(), color));
    }

    public void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color) => Calls.Add("rect");

    public void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color) => Calls.Add("roundedRect");

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add("polygon");

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Calls.Add("line");

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Calls.Add("polyline");
        // A span cannot be stored in a list, so the converted points go into an array of their
        // own.
        var outer = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            outer[i] = ToOuter(points[i]);
        }

        Polylines.Add(outer);
    }

    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) => Calls.Add($"text:{text}");

    public void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale) => stack.Push((translation, rotationDegrees, scale));

    public void SetClip(RectangleF? clip) => Calls.Add($"clip {clip}");

    /// <summary>
    /// Throws InvalidOperationException on an empty stack, so a pop without a push fails the test.
    /// </summary>
    public void PopTransform() => stack.Pop();

    /// <summary>
    /// Works outwards from the innermost transform: scale first, then rotate, then move. With a
    /// scale of -1 across and a move to (3, 4), the point (1, 0) becomes (-1, 0) and then (2, 4).
    /// </summary>
    private Vector2 ToOuter(Vector2 p)
    {
        foreach (var (translation, rotation, scale) in stack)
        {
            p = translation + Angles.Rotate(p * scale, rotation);
        }

        return p;
    }

    /// <summary>
    /// Multiplies the X scales for a circle's radius; the absolute value keeps the radius positive
    /// when a flip scales by -1.
    /// </summary>
    private float Scale() => stack.Aggregate(1f, (s, t) => s * MathF.Abs(t.Scale.X));
}
