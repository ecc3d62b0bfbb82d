using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Tests.Menus;

/// <summary>A canvas that only counts what is drawn and the texts written, checking that transforms stay balanced.</summary>
internal sealed class CountingCanvas : ICanvas
{
    public int Shapes { get; private set; }

    public List<string> Texts { get; } = [];

    public int Depth { get; private set; }

    public void FillCircle(Vector2 center, float radius, Color color) => Shapes++;

    public void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color) => Shapes++;

    public void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color) => Shapes++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Assert.True(points.Length >= 3, "A polygon needs three corners.");
        Shapes++;
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Shapes++;

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color) => Shapes++;

    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) => Texts.Add(text);

    /// <summary>The clip in force, to check that every clip set is cleared again.</summary>
    public RectangleF? Clip { get; private set; }

    public void SetClip(RectangleF? clip) => Clip = clip;

    public void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale) => Depth++;

    public void PopTransform()
    {
        Assert.True(Depth > 0, "More transforms were popped than pushed.");
        Depth--;
    }
}
