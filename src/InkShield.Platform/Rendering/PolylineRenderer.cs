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
    private readonly Picture stroke;
    private readonly Picture keptStroke;
    private float width = 0.1f;
    private Color color = Shades.Ink;
    private float smoothStep;
    private Color? outlineColor;
    private float outlineWidth;

    public PolylineRenderer()
    {
        stroke = (canvas, _, _) => DrawStroke(canvas);
        keptStroke = (canvas, _, _) => canvas.DrawKept(Shape, Vector2.Zero, Color.White, stroke);
    }

    public float Width { get => width; set => Change(ref width, value); }

    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>Curves the stroke through its vertices in pieces no longer than this (world units); 0 draws straight segments.</summary>
    public float SmoothStep { get => smoothStep; set => Change(ref smoothStep, value); }

    /// <summary>A wider stroke of this colour under the stroke, so it stands out on a backdrop of its own colour.</summary>
    public Color? OutlineColor { get => outlineColor; set => Change(ref outlineColor, value); }

    public float OutlineWidth { get => outlineWidth; set => Change(ref outlineWidth, value); }

    /// <summary>
    /// The stroke is finished: it is drawn as a kept picture (<see cref="ICanvas.DrawKept"/>), one quad a frame
    /// however it moves and turns, until its look changes.
    /// </summary>
    public bool Kept { get; set; }

    /// <summary>Stands for the stroke's look as it is: a new one whenever a vertex or a setting changes, so no picture kept of an older look is shown.</summary>
    public object Shape { get; private set; } = new();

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

            Shape = new object();
        }
    }

    public Vector2 GetVertex(int index) => vertices[index];

    public void SetVertex(int index, Vector2 local)
    {
        vertices[index] = local;
        Shape = new object();
    }

    public void AddVertex(Vector2 local)
    {
        vertices.Add(local);
        Shape = new object();
    }

    public void SetVertices(IEnumerable<Vector2> locals)
    {
        vertices.Clear();
        vertices.AddRange(locals);
        Shape = new object();
    }

    public void Clear()
    {
        vertices.Clear();
        Shape = new object();
    }

    /// <summary>Where a vertex is in the world right now.</summary>
    public Vector2 GetWorldVertex(int index) => Transform.TransformPoint(vertices[index]);

    public override void Draw(ICanvas canvas)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        if (Kept)
        {
            // A finished stroke holds its look: its texture is readied at once, not after the frames a picture is
            // first watched for a look that holds.
            canvas.PrepareKept(keptStroke, Vector2.Zero);
            keptStroke(canvas, Vector2.Zero, Color.White);
        }
        else
        {
            DrawStroke(canvas);
        }

        canvas.PopTransform();
    }

    /// <summary>The points the stroke is drawn through, in the object's frame: the vertices, curved when <see cref="SmoothStep"/> is set.</summary>
    public ReadOnlySpan<Vector2> DrawnPoints()
    {
        PolylineSmoothing.Smooth(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), SmoothStep, drawn);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawn);
    }

    private void DrawStroke(ICanvas canvas)
    {
        var points = DrawnPoints();
        if (OutlineColor is { } outline)
        {
            canvas.Polyline(points, Width + (2 * OutlineWidth), outline);
        }

        canvas.Polyline(points, Width, Color);
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Shape = new object();
    }
}
