/*
 * Animates a fixed set of pieces over a widget's rect. Awake rolls each piece's values once,
 * Update advances them by frame time, and Draw only reads them. X and Y are fractions of the rect,
 * so the fall scales with it, while piece size and sway width do not.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>Paper pieces tumbling down over the win panel; each starts again at the top once it has fallen out.</summary>
public sealed class ConfettiRain : Widget, IUpdate
{
    private const int PieceCount = 70;

    private readonly List<Piece> pieces = [];

    protected override void Awake()
    {
        var random = SceneObject.Engine.Random;
        for (var i = 0; i < PieceCount; i++)
        {
            // Starting heights are staggered: a piece at -1 falling 0.12 heights a second takes
            // about 8.3 seconds to reach the top edge.
            pieces.Add(new Piece
            {
                X = random.Range(0f, 1f),
                Y = random.Range(-1f, 0.6f),
                Fall = random.Range(0.12f, 0.3f),
                Spin = random.Range(-360f, 360f),
                Sway = random.Range(0f, MathF.Tau),
                Size = new Vector2(random.Range(16f, 28f), random.Range(9f, 15f)),
                Color = Palette.Party[random.Range(0, Palette.Party.Count)],
            });
        }
    }

    public void Update()
    {
        var dt = SceneObject.Engine.Clock.DeltaTime;
        foreach (var piece in pieces)
        {
            piece.Y += piece.Fall * dt;
            piece.Angle += piece.Spin * dt;
            // Radians, a full swing in about 2.5 seconds; Draw uses it for both sideways offset
            // and narrowing.
            piece.Sway += 2.5f * dt;
            if (piece.Y > 1.05f)
            {
                // Only the height resets, so the piece keeps its column, speed and colour.
                piece.Y = -0.05f;
            }
        }
    }

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        foreach (var piece in pieces)
        {
            var centre = new Vector2(rect.X + (piece.X * rect.Width) + (MathF.Sin(piece.Sway) * 24), rect.Y + (piece.Y * rect.Height));
            // A piece turning edge-on narrows, which reads as a flutter.
            var size = piece.Size with { Y = piece.Size.Y * MathF.Abs(MathF.Cos(piece.Sway)) + 2 };
            canvas.FillRect(centre, size, piece.Angle, piece.Color);
        }
    }

    /// <summary>
    /// A class, so Update's changes through the loop variable reach the listed pieces.
    /// </summary>
    private sealed class Piece
    {
        public float X { get; set; }

        public float Y { get; set; }

        public float Fall { get; set; }

        public float Spin { get; set; }

        public float Sway { get; set; }

        public float Angle { get; set; }

        public Vector2 Size { get; set; }

        public Color Color { get; set; }
    }
}
