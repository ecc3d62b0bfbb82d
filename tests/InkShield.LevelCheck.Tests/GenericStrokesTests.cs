/*
 * Checks the bank of ready-made strokes that GenericStrokes derives from a layout. The tests
 * compare whole banks point by point, or pick strokes by name, so they depend on the "over dog N"
 * and "over dogs 1+2" endings. Open fields from Layouts supply the first dog, and a second is
 * added at the same height.
 */
using System.Numerics;
using InkShield.Content.Layout;

namespace InkShield.LevelCheck.Tests;

public sealed class GenericStrokesTests
{
    [Fact]
    public void TheBankKnowsNothingOfTheLevelButWhereTheDogsStand()
    {
        var plain = Layouts.OpenField(1);
        var busy = Layouts.OpenField(1);
        busy.Walls.Add(new ShapeSpec { X = 1, Y = -4, W = 4, H = 1 });
        busy.Hazards.Add(new HazardSpec { Kind = "Lava", X = -3, Y = -7, W = 2, H = 0.5f, Trigger = true });
        busy.Ink = 7;

        // Both lists are compared element by element, so a stroke that moved, vanished or changed
        // its place in the order would fail the test.
        Assert.Equal(Flatten(GenericStrokes.For(plain)), Flatten(GenericStrokes.For(busy)));
    }

    [Fact]
    public void TwoDogsGetTheShapesOverEachAndOverBoth()
    {
        var layout = Layouts.OpenField(-3);
        layout.Dogs.Add(new PointSpec { X = 3, Y = layout.Dogs[0].Y });

        var names = GenericStrokes.For(layout).Select(s => s.Name).ToList();
        // Two dogs give three targets: the first, the second and both. A bank of 30 names must
        // therefore hold 10 with each ending. The endings can't be confused, since "over dogs 1+2"
        // does not end with "over dog 2".
        var perTarget = names.Count / 3;

        Assert.Equal(perTarget, names.Count(n => n.EndsWith("over dog 1", StringComparison.Ordinal)));
        Assert.Equal(perTarget, names.Count(n => n.EndsWith("over dog 2", StringComparison.Ordinal)));
        Assert.Equal(perTarget, names.Count(n => n.EndsWith("over dogs 1+2", StringComparison.Ordinal)));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void TheShapesOverBothDogsReachOverBoth()
    {
        var layout = Layouts.OpenField(-3);
        layout.Dogs.Add(new PointSpec { X = 3, Y = layout.Dogs[0].Y });

        var dome = GenericStrokes.For(layout).Single(s => s.Name == "dome 1.5 over dogs 1+2").Path;

        // The dogs stand at -3 and 3, so the dome has to pass beyond each one's centre, not just
        // lie between them.
        Assert.True(dome.Min(p => p.X) < -3 && dome.Max(p => p.X) > 3);
    }

    private static List<Vector2> Flatten(IEnumerable<(string Name, IReadOnlyList<Vector2> Path)> bank) => [.. bank.SelectMany(s => s.Path)];
}
