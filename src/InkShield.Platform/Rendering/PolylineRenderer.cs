using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// A stroke through its vertices, with round joints and caps. Vertices are in the object's own frame, so the
/// stroke moves, turns and scales with the object.
/// </summary>
public sealed class PolylineRenderer : Renderer
{
    private readonly List<Vector2> vertices = [];
    private readonly List<Vector2> drawn = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Shades.Ink;

    /// <summary>Curves the stroke through its vertices in pieces no longer than this (world units); 0 draws straight segments.</summary>
    public float SmoothStep { get; set; }

    /// <summary>A wider stroke of this colour under the stroke, so it stands out on a backdrop of its own colour.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    /// <summary>Growing the count adds vertices at the origin; shrinking it drops the last ones.</summary>
    public int VertexCount
    {
        get => vertices.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < vertices.Count)
            {
                vertices.RemoveRange(value, vertices.Count - value);
            }

            while (vertices.Count < value)
            {
                vertices.Add(Vector2.Zero);
            }
        }
    }

    public Vector2 GetVertex(int index) => vertices[index];

    public void SetVertex(int index, Vector2 local) => vertices[index] = local;

    public void AddVertex(Vector2 local) => vertices.Add(local);

    public void SetVertices(IEnumerable<Vector2> locals)
    {
        vertices.Clear();
        vertices.AddRange(locals);
    }

    public void Clear() => vertices.Clear();

    /// <summary>Where a vertex is in the world right now.</summary>
    public Vector2 GetWorldVertex(int index) => Transform.TransformPoint(vertices[index]);

    public override void Draw(ICanvas canvas)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        var points = DrawnPoints();
        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        if (OutlineColor is { } outline)
        {
            canvas.Polyline(points, Width + (2 * OutlineWidth), outline);
        }

        canvas.Polyline(points, Width, Color);
        canvas.PopTransform();
    }

    /// <summary>The points the stroke is drawn through, in the object's frame: the vertices, curved when <see cref="SmoothStep"/> is set.</summary>
    public ReadOnlySpan<Vector2> DrawnPoints()
    {
        PolylineSmoothing.Smooth(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), SmoothStep, drawn);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawn);
    }
}
