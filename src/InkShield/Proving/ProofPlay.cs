using System.Globalization;
using System.Numerics;

namespace InkShield.Proving;

/// <summary>
/// One way a player's hand may draw the designed line: under a seed, at a speed, and moved a little. A level's
/// solution must win every one of them, so it never rests on a knife's edge.
/// </summary>
public sealed record ProofPlay(int Seed, float Speed, Vector2 Shift)
{
    public static readonly int[] Seeds = [1, 2, 3];

    /// <summary>From a slow, careful hand to a quick flick, in units a second.</summary>
    public static readonly float[] Speeds = [3, StrokePath.UsualSpeed, 15, 30];

    /// <summary>How far off a hand may land: the whole line moved by this much in each of four directions.</summary>
    public const float ShiftDistance = 0.1f;

    public static readonly Vector2[] Shifts =
        [Vector2.Zero, new(ShiftDistance, 0), new(-ShiftDistance, 0), new(0, ShiftDistance), new(0, -ShiftDistance)];

    /// <summary>Every seed, speed and shift.</summary>
    public static IEnumerable<ProofPlay> For(int seed) =>
        Speeds.SelectMany(speed => Shifts.Select(shift => new ProofPlay(seed, speed, shift)));

    /// <summary>The play whose stars and ink the table shows: seed 1, the usual speed, where the designer drew it.</summary>
    public static ProofPlay Reference { get; } = new(Seeds[0], StrokePath.UsualSpeed, Vector2.Zero);

    public IReadOnlyList<Vector2> Path(IEnumerable<float[]> solution) =>
        StrokePath.Shifted(StrokePath.AtSpeed([.. solution.Select(p => new Vector2(p[0], p[1]))], Speed), Shift);

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"seed {Seed} at {Speed:0} u/s{(Shift == Vector2.Zero ? "" : $" moved ({Shift.X:0.0}, {Shift.Y:0.0})")}");
}
