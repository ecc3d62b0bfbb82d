using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A five-pointed star with a dark rim, for widgets (reference pixels, y down).</summary>
public static class StarArt
{
    private const int Points = 5;

    /// <summary>How far the inner corners sit from the centre, as a share of the tips' reach.</summary>
    private const float InnerShare = 0.48f;

    public static Action<ICanvas, RectangleF> Picture(Color fill) => KeptPicture(fill);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptPicture = Kept.WidgetPerColour(PaintPicture);

    private static Action<ICanvas, RectangleF> PaintPicture(Color fill) => (canvas, rect) =>
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        Draw(canvas, rect.Center, radius, Palette.Outline);
        Draw(canvas, rect.Center, radius * 0.8f, fill);
        Draw(canvas, rect.Center - new Vector2(radius * 0.08f, radius * 0.1f), radius * 0.35f, Palette.Lighter(fill, 0.5f));
    };

    /// <summary>Ten thin triangles around the centre: each is convex, the star as a whole is not.</summary>
    private static void Draw(ICanvas canvas, Vector2 center, float radius, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[Points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var reach = i % 2 == 0 ? radius : radius * InnerShare;
            var angle = (MathF.PI * i / Points) - (MathF.PI / 2);
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }

        for (var i = 0; i < corners.Length; i++)
        {
            canvas.FillPolygon([center, corners[i], corners[(i + 1) % corners.Length]], color);
        }
    }
}
