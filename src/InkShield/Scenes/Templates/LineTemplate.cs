using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Scenes.Templates;

/// <summary>The drawn line: a soft ink stroke over one body that carries the edge chain and the per-point circles.</summary>
public static class LineTemplate
{
    /// <summary>A little wider than the circles, so no part of the shape pokes out past the ink.</summary>
    public const float StrokeWidth = 0.2f;

    /// <summary>Lines draw above the scenery and below the actors.</summary>
    public const int SortingOrder = 20;

    /// <summary>A little damping keeps a fallen line from sliding and spinning for ever.</summary>
    private const float LinearDamping = 0.05f;

    private const float AngularDamping = 0.3f;

    public static Template<Line> Line { get; } = new("Line", Build);

    private static Line Build(SceneObject root)
    {
        root.Layer = Layers.Line;
        var body = root.AddComponent<Body2D>();
        body.LinearDamping = LinearDamping;
        body.AngularDamping = AngularDamping;
        var line = root.AddComponent<Line>();
        line.lineRend = root.AddComponent(new PolylineRenderer
        {
            Width = StrokeWidth,
            Color = Palette.Lighter(Palette.Ink, 0.12f),
            SortingOrder = SortingOrder,
        });
        line.edgeColl = root.AddComponent<EdgeCollider2D>();
        return line;
    }
}
