/*
 * Implements the canvas by turning calls into text instead of pixels, appended in call order to
 * one list. Tests search that list by prefix or whole line, so the wording of a line is part of
 * what they depend on. Positions are written as passed in, without applying pushed transforms.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.UI;

/// <summary>Writes down what is drawn, one line per call, so tests can check the draw order.</summary>
internal sealed class RecordingCanvas : ICanvas
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the bare strings, for checks that care about wording and not about position or colour.
    /// </summary>
    public List<string> Texts { get; } = [];

    public void FillCircle(Vector2 center, float radius, Color color) => Calls.Add($"circle {center}");

    public void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color) => Calls.Add($"rect {center} {size}");

    public void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color) => Calls.Add($"rounded {center} {size} {color}");

    /// <summary>
    /// Only the number of points is kept, so two polygons with equally many points give the same
    /// line.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add($"polygon {points.Length}");

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Calls.Add($"line {from} {to}");

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color) => Calls.Add($"polyline {points.Length}");

    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        Calls.Add($"text {text} {position} {color}");
        Texts.Add(text);
    }

    /// <summary>
    /// A null clip formats as an empty string, leaving "clip " as the mark that clipping was
    /// lifted.
    /// </summary>
    public void SetClip(RectangleF? clip) => Calls.Add($"clip {clip}");

    public void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale) => Calls.Add("push");

    public void PopTransform() => Calls.Add("pop");
}
