/*
 * Defines the adjustable values as shared knobs, each pairing a getter with a setter that returns
 * a changed copy of the element, and picks the knobs that suit a kind.
 */
namespace InkShield.Editor;

/// <summary>The values of each kind of element the tool bar can change, beyond place, turn and size.</summary>
public static class ElementTuning
{
    private static readonly TuningKnob Bees = new("BEES", e => e.Count, (e, v) => e with { Count = (int)v }, 1, 0, 40);
    private static readonly TuningKnob BeeSpeed = new("SPEED", e => e.Speed, (e, v) => e with { Speed = v }, 25, 0, 1000);
    /// <summary>
    /// Zero is never stored as such: it flips the current sign, so stepping down from 0.5 gives
    /// −0.5 and the belt reverses instead of stopping.
    /// </summary>
    private static readonly TuningKnob BeltSpeed = new("SPEED", e => e.Speed, (e, v) => e with { Speed = v == 0 ? -e.Speed : v }, 0.5f, -20, 20);
    private static readonly TuningKnob Force = new("FORCE", e => e.Force, (e, v) => e with { Force = v }, 5, 0, 1000);
    private static readonly TuningKnob Reach = new("REACH", e => e.H, (e, v) => e with { H = v }, 0.5f, 0.5f, 20);
    private static readonly TuningKnob Breadth = new("WIDTH", e => e.W, (e, v) => e with { W = v }, 0.25f, 0.25f, 20);
    private static readonly TuningKnob Melts = new("TOUCHES", e => e.Life, (e, v) => e with { Life = (int)v }, 1, 1, 60);
    /// <summary>
    /// Shown inverted: 1 means Trigger is false.
    /// </summary>
    private static readonly TuningKnob Solid = new("SOLID", e => e.Trigger ? 0 : 1, (e, v) => e with { Trigger = v == 0 }, 1, 0, 1, IsSwitch: true);
    /// <summary>
    /// Switching on takes the radius from the longer side, so 2 by 1 gives R = 1; switching off
    /// gives a 2 by 2 square, not the earlier proportions.
    /// </summary>
    private static readonly TuningKnob Round = new("ROUND", e => e.R, (e, v) => v > 0 ? e with { R = MathF.Max(e.W, e.H) / 2 } : e with { W = e.R * 2, H = e.R * 2, R = 0 }, 1, 0, 1, IsSwitch: true);

    public static IReadOnlyList<TuningKnob> For(ElementKind kind) => kind switch
    {
        ElementKind.Hive => [Bees, BeeSpeed],
        ElementKind.Belt => [BeltSpeed],
        ElementKind.Fan => [Force, Reach, Breadth],
        ElementKind.Ice => [Melts],
        ElementKind.Lava or ElementKind.Toxin or ElementKind.Spike or ElementKind.Rock => [Solid, Round],
        ElementKind.Wall or ElementKind.Box or ElementKind.NoDraw or ElementKind.MovingRock => [Round],
        _ => [],
    };
}
