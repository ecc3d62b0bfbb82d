using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// A conveyor belt: a dark rubber loop around a roller at each end, with bright chevrons along its face that point
/// the way it carries things. The chevrons and the rollers' spokes move by <see cref="scroll"/>, the distance the
/// belt has travelled, so they stand still while the player draws and run once play begins.
/// </summary>
public sealed class BeltRenderer : Renderer
{
    private static readonly Color Rubber = new(58, 56, 74);
    private static readonly Color Chevron = Palette.Sun;
    private static readonly Color Metal = Palette.Stone;

    /// <summary>Space between two chevrons along the belt, in world units.</summary>
    private const float Spacing = 0.55f;

    public Vector2 size = Vector2.One;

    /// <summary>+1 when the belt carries towards its +x, −1 towards its −x.</summary>
    public float direction = 1;

    /// <summary>How far the belt's surface has moved, in world units along its +x.</summary>
    public float scroll;

    public override void Draw(ICanvas canvas)
    {
        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        var half = size / 2;
        var radius = MathF.Min(half.Y, half.X);
        canvas.FillRoundedRect(Vector2.Zero, size + new Vector2(0.06f), radius + 0.03f, Palette.Outline);
        canvas.FillRoundedRect(Vector2.Zero, size, radius, Rubber);

        var roller = radius * 0.72f;
        var rollerX = half.X - radius;
        DrawChevrons(canvas, rollerX, half.Y * 0.55f);
        Roller(canvas, new Vector2(-rollerX, 0), roller);
        Roller(canvas, new Vector2(rollerX, 0), roller);

        // A soft sheen along the top of the rubber, where the light falls.
        canvas.Line(new Vector2(-rollerX * 0.9f, half.Y - 0.05f), new Vector2(rollerX * 0.9f, half.Y - 0.05f), 0.035f, Palette.Lighter(Rubber, 0.3f));
        canvas.PopTransform();
    }

    private void DrawChevrons(ICanvas canvas, float reach, float height)
    {
        var arm = MathF.Min(height, 0.28f);
        var phase = scroll % Spacing;
        var count = (int)MathF.Ceiling(reach * 2 / Spacing) + 1;
        for (var i = -1; i <= count; i++)
        {
            var x = -reach + (i * Spacing) + phase;
            // Past its middle a chevron has gone under a roller, which hides the rest of it.
            if (MathF.Abs(x) > reach - (arm * 0.5f))
            {
                continue;
            }

            var tip = new Vector2(x + (direction * arm * 0.5f), 0);
            var back = new Vector2(x - (direction * arm * 0.5f), 0);
            canvas.Polyline([back + new Vector2(0, arm), tip, back - new Vector2(0, arm)], 0.09f, Chevron);
        }
    }

    private void Roller(ICanvas canvas, Vector2 at, float radius)
    {
        canvas.FillCircle(at, radius + 0.03f, Palette.Outline);
        canvas.FillCircle(at, radius, Metal);
        canvas.FillCircle(at + new Vector2(-radius * 0.2f, radius * 0.2f), radius * 0.55f, Palette.Lighter(Metal, 0.4f));

        // The spoke turns as the surface moves over the roller: an angle of travel / radius.
        var turn = -scroll / MathF.Max(radius, 0.05f);
        var spoke = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * radius * 0.75f;
        canvas.Line(at - spoke, at + spoke, 0.04f, Palette.Darker(Metal, 0.4f));
        canvas.FillCircle(at, radius * 0.28f, Palette.Darker(Metal, 0.45f));
    }
}
