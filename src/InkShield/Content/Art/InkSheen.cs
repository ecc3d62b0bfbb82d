using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// The soft, wet look of fresh ink over a stroke: a narrower body of ink inside the stroke's darker rim, and a thin
/// light sheen along its upper side. It follows the stroke's own drawn curve, so it grows, falls and turns with it.
/// Every layer is opaque: a see-through one would blot at each joint, where the round caps overlap.
/// </summary>
public sealed class InkSheen : Renderer
{
    /// <summary>The body's share of the stroke's width.</summary>
    private const float BodyShare = 0.68f;

    /// <summary>The sheen's share of the stroke's width.</summary>
    private const float SheenShare = 0.2f;

    /// <summary>The stroke this sheen lies on; it draws the rim.</summary>
    public PolylineRenderer stroke = null!;

    public Color bodyColor = Palette.Ink;

    public Color sheenColor = Palette.Lighter(Palette.Ink, 0.45f);

    private readonly Picture body;
    private readonly Picture sheen;
    private readonly Picture keptBody;
    private readonly Picture keptSheen;
    private object? keptShape;
    private (object Body, object Sheen) keys = (new(), new());

    public InkSheen()
    {
        body = (canvas, _, _) => canvas.Polyline(stroke.DrawnPoints(), stroke.Width * BodyShare, bodyColor);
        sheen = (canvas, _, _) => canvas.Polyline(stroke.DrawnPoints(), stroke.Width * SheenShare, sheenColor);
        keptBody = (canvas, _, _) => canvas.DrawKept(Keys().Body, Vector2.Zero, Color.White, body);
        keptSheen = (canvas, _, _) => canvas.DrawKept(Keys().Sheen, Vector2.Zero, Color.White, sheen);
    }

    public override void Draw(ICanvas canvas)
    {
        if (!stroke.Enabled || stroke.VertexCount == 0)
        {
            return;
        }

        var transform = stroke.Transform;
        canvas.PushTransform(transform.Position, transform.Rotation, transform.LossyScale);
        Draw(canvas, body, keptBody);
        canvas.PopTransform();

        // The light comes from above the screen, whichever way the line has turned: the sheen is the same curve in the
        // stroke's frame, moved in the screen's.
        var lift = new Vector2(-0.15f, 0.7f) * stroke.Width * (BodyShare - SheenShare) / 2;
        canvas.PushTransform(lift, 0, Vector2.One);
        canvas.PushTransform(transform.Position, transform.Rotation, transform.LossyScale);
        Draw(canvas, sheen, keptSheen);
        canvas.PopTransform();
        canvas.PopTransform();
    }

    /// <summary>A finished stroke's layers are kept pictures, like its rim, readied at once as its rim is.</summary>
    private void Draw(ICanvas canvas, Picture layer, Picture kept)
    {
        if (stroke.Kept)
        {
            canvas.PrepareKept(kept, Vector2.Zero);
            kept(canvas, Vector2.Zero, Color.White);
        }
        else
        {
            layer(canvas, Vector2.Zero, Color.White);
        }
    }

    /// <summary>Keys of the layers' own for each look of the stroke (the stroke's own key stands for its rim).</summary>
    private (object Body, object Sheen) Keys()
    {
        if (!ReferenceEquals(keptShape, stroke.Shape))
        {
            keptShape = stroke.Shape;
            keys = (new object(), new object());
        }

        return keys;
    }
}
