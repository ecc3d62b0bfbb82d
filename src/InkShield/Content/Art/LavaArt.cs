/*
 * Paints molten rock as two loops of frames, a pool with a rolling surface and a ball with
 * circling hot spots, and sets up the particles for its embers. Both loops are built when the
 * class is initialised, and Frames hands out the same arrays to its callers, so their elements
 * must not be replaced. Each frame holds only its phase; size and tint arrive when it is drawn.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>Glowing molten rock: a wavy bright surface that rolls along, over a dark crust, inside a warm halo.</summary>
internal static class LavaArt
{
    public const int FrameCount = 8;

    private static readonly Color Crust = new(150, 40, 36);
    private static readonly Color Melt = new(248, 110, 44);
    private static readonly Color Hot = new(255, 206, 84);

    /// <summary>
    /// Colors takes the values of Hot and Melt as this initialiser runs, so it must stay below
    /// them: static fields are set in the order they are written.
    /// </summary>
    public static readonly ParticlePreset Embers = new()
    {
        Rate = 9,
        MinLife = 0.6f,
        MaxLife = 1.3f,
        MinSpeed = 0.4f,
        MaxSpeed = 1.2f,
        Spread = 20,
        Gravity = 0.6f,
        StartSize = 0.14f,
        EndSize = 0.02f,
        Twinkle = true,
        Colors = [Hot, Melt, Color.White],
    };

    public static Picture[] Frames(bool round) => round ? KeptBall : KeptPool;

    private static readonly Picture[] KeptBall = MakeFrames(round: true);

    private static readonly Picture[] KeptPool = MakeFrames(round: false);

    /// <summary>
    /// Phases run from 0 to 0.875 in steps of 1/8; 1 is left out because a full turn would repeat
    /// the waves and spots of phase 0.
    /// </summary>
    private static Picture[] MakeFrames(bool round) =>
        Kept.Sprites([.. Enumerable.Range(0, FrameCount).Select(i => round ? Ball(i / (float)FrameCount) : Pool(i / (float)FrameCount))]);

    private static Picture Pool(float phase) => (canvas, size, tint) =>
    {
        var half = size / 2;
        canvas.FillRoundedRect(Vector2.Zero, size + new Vector2(0.35f), 0.25f, Melt.WithAlpha(0.28f).Multiply(tint));
        canvas.FillRoundedRect(Vector2.Zero, size, 0.12f, Crust.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, -0.04f), size - new Vector2(0.12f, 0.2f), 0.08f, Melt.Multiply(tint));

        // The surface: a row of bulges whose heights roll along with the phase.
        var bumps = Math.Max(3, (int)(size.X / 0.35f));
        // A pool 2 wide gets (int)(2 / 0.35) = 5 bulges, 0.4 apart; the minimum of three also
        // keeps this divisor above zero.
        var spacing = size.X / bumps;
        for (var i = 0; i < bumps; i++)
        {
            var wave = MathF.Sin((phase * MathF.PI * 2) + (i * 1.3f));
            var x = -half.X + ((i + 0.5f) * spacing);
            var r = spacing * (0.55f + (0.12f * wave));
            // Setting the centre r below the top puts the crest at half.Y + 0.06 * wave, whatever
            // the radius.
            canvas.FillCircle(new Vector2(x, half.Y - r + (0.06f * wave)), r, Melt.Multiply(tint));
            canvas.FillCircle(new Vector2(x - (r * 0.2f), half.Y - (r * 1.05f) + (0.06f * wave)), r * 0.45f, Hot.Multiply(tint));
        }

        for (var i = 0; i < bumps - 1; i += 2)
        {
            // The remainder brings a streak that runs past the last bulge back to the left edge:
            // with 6 bulges, 6.5 becomes 0.5.
            var x = -half.X + ((i + 1 + (phase * 2)) % bumps * spacing);
            canvas.FillRoundedRect(new Vector2(x, -half.Y * 0.2f), new Vector2(spacing * 0.8f, 0.06f), 0.03f, Hot.WithAlpha(0.8f).Multiply(tint));
        }
    };

    private static Picture Ball(float phase) => (canvas, size, tint) =>
    {
        var r = MathF.Min(size.X, size.Y) / 2;
        canvas.FillCircle(Vector2.Zero, r * 1.18f, Melt.WithAlpha(0.28f).Multiply(tint));
        canvas.FillCircle(Vector2.Zero, r, Crust.Multiply(tint));
        canvas.FillCircle(Vector2.Zero, r * 0.86f, Melt.Multiply(tint));
        for (var i = 0; i < 5; i++)
        {
            var a = (phase + (i / 5f)) * MathF.PI * 2;
            canvas.FillCircle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.5f, r * 0.18f, Hot.Multiply(tint));
        }
    };
}
