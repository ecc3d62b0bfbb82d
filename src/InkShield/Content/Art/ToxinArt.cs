/*
 * Supplies the looks of toxin: a looping set of eight frames, as a pool or a round blob, and a
 * particle preset for rising bubbles. MakeFrames gives each frame a phase from 0 to 0.875, and
 * Pool or Blob turns that phase into bubble sizes or a wobble. Frames returns one of two arrays
 * built once, so callers share them and must not change their entries.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A pool of green slime with round bubbles that swell and pop on its surface.</summary>
internal static class ToxinArt
{
    public const int FrameCount = 8;

    /// <summary>
    /// These colours must stay above Bubbles: static fields are initialised in the order they are
    /// written, and Bubbles reads Froth and Slime at once.
    /// </summary>
    private static readonly Color Slime = new(120, 210, 70);
    private static readonly Color Deep = new(52, 140, 60);
    private static readonly Color Froth = new(200, 250, 140);

    public static readonly ParticlePreset Bubbles = new()
    {
        Rate = 6,
        MinLife = 0.7f,
        MaxLife = 1.4f,
        MinSpeed = 0.25f,
        MaxSpeed = 0.6f,
        Spread = 12,
        Gravity = 0.2f,
        StartSize = 0.1f,
        EndSize = 0.22f,
        Colors = [Froth.WithAlpha(0.8f), Slime.WithAlpha(0.7f)],
    };

    public static Picture[] Frames(bool round) => round ? KeptBall : KeptPool;

    private static readonly Picture[] KeptBall = MakeFrames(round: true);

    private static readonly Picture[] KeptPool = MakeFrames(round: false);

    /// <summary>
    /// Dividing by the count leaves out phase 1, which would repeat the wobble of phase 0 and hold
    /// the loop for a frame.
    /// </summary>
    private static Picture[] MakeFrames(bool round) =>
        Kept.Sprites([.. Enumerable.Range(0, FrameCount).Select(i => round ? Blob(i / (float)FrameCount) : Pool(i / (float)FrameCount))]);

    private static Picture Pool(float phase) => (canvas, size, tint) =>
    {
        var half = size / 2;
        var corner = MathF.Min(size.Y * 0.45f, 0.5f);
        canvas.FillRoundedRect(Vector2.Zero, size, corner, Palette.Outline.Multiply(tint));
        canvas.FillRoundedRect(Vector2.Zero, size - new Vector2(0.1f), corner * 0.9f, Deep.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, half.Y * 0.35f), new Vector2(size.X - 0.2f, size.Y * 0.4f), corner * 0.6f, Slime.Multiply(tint));
        // One bubble per 0.7 of width, rounded down but at least two: a pool 3 wide has four.
        var bubbles = Math.Max(2, (int)(size.X / 0.7f));
        for (var i = 0; i < bubbles; i++)
        {
            // Each bubble grows through its own part of the cycle, then starts again small.
            var age = ((phase + (i * 0.37f)) % 1f);
            // The radius runs from 0.06 to just under 0.22. In the last frame, bubble 1 has age
            // (0.875 + 0.37) % 1 = 0.245 and radius about 0.1.
            var r = 0.06f + (0.16f * age);
            var x = -half.X + (size.X * (i + 0.5f) / bubbles);
            var at = new Vector2(x, (half.Y * 0.55f) + (r * 0.5f));
            canvas.FillCircle(at, r + 0.03f, Palette.Outline.WithAlpha(0.6f).Multiply(tint));
            canvas.FillCircle(at, r, Slime.Multiply(tint));
            canvas.FillCircle(at + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f, Froth.Multiply(tint));
        }
    };

    private static Picture Blob(float phase) => (canvas, size, tint) =>
    {
        var r = MathF.Min(size.X, size.Y) / 2;
        // Width is multiplied by the wobble and height divided by it, so the area stays the same:
        // at phase 0.25 the blob is 1.05 wide and about 0.95 high.
        var wobble = 1 + (0.05f * MathF.Sin(phase * MathF.PI * 2));
        EllipseArt.Outlined(canvas, Vector2.Zero, new Vector2(r * wobble, r / wobble) * 0.95f, 0, Slime, tint);
        canvas.FillCircle(new Vector2(-r * 0.3f, r * 0.3f), r * 0.2f, Froth.Multiply(tint));
        canvas.FillCircle(new Vector2(r * 0.25f, -r * 0.2f), r * (0.1f + (0.1f * phase)), Deep.Multiply(tint));
    };
}
