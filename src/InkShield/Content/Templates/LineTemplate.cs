using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The drawn line: a soft ink stroke (a dark rim, a body of ink and a sheen) over one body that carries the edge chain and the per-point circles.</summary>
public static class LineTemplate
{
    /// <summary>A little wider than the circles, so no part of the shape pokes out past the ink.</summary>
    public const float StrokeWidth = 0.24f;

    private const float OutlineWidth = 0.035f;

    /// <summary>The stroke is drawn as a curve through its points in pieces this long: no corner shows.</summary>
    private const float SmoothStep = 0.08f;

    /// <summary>Lines draw above the scenery and below the actors.</summary>
    public const int SortingOrder = 20;

    /// <summary>
    /// Heavier than water: a line of a hundred points weighs about six, some forty bees, so a swarm presses
    /// against it rather than shoving it aside.
    /// </summary>
    private const float Density = 3;

    /// <summary>Enough grip that a line resting on a slope or a box stays where it fell.</summary>
    private const float Friction = 0.6f;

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
            Color = Palette.Darker(Palette.Ink, 0.35f),
            SmoothStep = SmoothStep,

            // A cream rim keeps the ink seen on a night sky; on a pale one it melts away.
            OutlineColor = Palette.Cream,
            OutlineWidth = OutlineWidth,
            SortingOrder = SortingOrder,
        });
        root.AddComponent(new InkSheen { stroke = line.lineRend, SortingOrder = SortingOrder });
        line.edgeColl = root.AddComponent(new EdgeCollider2D { Density = Density, Friction = Friction, PointCircleRadius = line.circleRadius });
        return line;
    }
}
