/*
 * Checks a deserialized layout field by field before LevelLayoutLoader returns it, and throws a
 * LevelLayoutException at the first value that breaks a rule. Check walks the lists through Each,
 * which rejects null lists and null items and hands every item on with a label such as hives[2];
 * the rules then extend that label to hives[2].count. Range, Point, Size and Block report through
 * Fail, which throws, so a later step can rely on what an earlier one tested. A normal return
 * means the layout passed.
 */
namespace InkShield.Content.Layout;

/// <summary>Checks that a parsed layout can be built and played, naming the first field that cannot.</summary>
internal sealed class LayoutValidator(string file)
{
    private const float Reach = LayoutLimits.Reach;

    /// <summary>Units per second; faster than this a carried line leaves the screen in a blink.</summary>
    private const float MaxBeltSpeed = 20;

    public void Check(LevelLayout layout)
    {
        Range("ink", layout.Ink, 0.5f, 1000);
        Range("theme", layout.Theme, 0, 9);
        // ListOf runs before Count is read, so a null list is reported by name instead of ending
        // in a NullReferenceException.
        if (ListOf(layout.Dogs, "dogs").Count == 0)
        {
            Fail("dogs", "a level needs at least one dog");
        }

        Each(layout.Dogs, "dogs", (d, at) => Point(at, d.X, d.Y));
        Each(layout.Hives, "hives", (h, at) =>
        {
            Point(at, h.X, h.Y);
            Range($"{at}.count", h.Count, 0, LayoutLimits.MaxBeesPerHive);
            Range($"{at}.speed", h.Speed, 0, LayoutLimits.MaxBeeSpeed);
            Range($"{at}.bump", h.Bump, 0, 5000);
        });
        // Runs after the per-hive checks, which have ruled out null hives and negative counts, so
        // one hive cannot offset another's excess in the sum.
        if (layout.Hives.Sum(h => h.Count) is var bees and > LayoutLimits.MaxBees)
        {
            Fail("hives", $"{bees} bees in all is more than the {LayoutLimits.MaxBees} a level may have: a larger swarm slows the physics past a frame's budget");
        }
        Each(layout.Walls, "walls", Shape);
        Each(layout.Boxes, "boxes", Shape);
        Each(layout.NoDraw, "noDraw", Shape);
        Each(layout.Hazards, "hazards", (h, at) =>
        {
            Shape(h, at);
            var kind = HazardKinds.Named(h.Kind);
            if (kind is null)
            {
                Fail($"{at}.kind", $"'{h.Kind}' is not one of {string.Join(", ", HazardKinds.LayoutNames)}");
            }

            // Fail has thrown for an unknown kind, so kind is set here; the ! tells that to the
            // compiler.
            if (h.Moving && !kind!.CanMove)
            {
                Fail($"{at}.moving", $"only {string.Join(" or ", HazardKinds.All.Where(k => k.CanMove).Select(k => "a " + k.LayoutName.ToLowerInvariant()))} can move");
            }
        });
        Each(layout.Fans, "fans", (f, at) =>
        {
            Point(at, f.X, f.Y);
            Finite($"{at}.rot", f.Rot);
            Range($"{at}.w", f.W, 0.1f, LayoutLimits.MaxSize);
            Range($"{at}.h", f.H, 0.1f, LayoutLimits.MaxSize);
            Range($"{at}.force", f.Force, 0, 1000);
        });
        Each(layout.Ice, "ice", (i, at) =>
        {
            Point(at, i.X, i.Y);
            Range($"{at}.w", i.W, 0.1f, LayoutLimits.MaxSize);
            Range($"{at}.h", i.H, 0.1f, LayoutLimits.MaxSize);
            Range($"{at}.life", i.Life, -1, 60);
        });
        Each(layout.Belts, "belts", (b, at) =>
        {
            Block(at, b.X, b.Y, b.W, b.H, b.Rot);
            Range($"{at}.speed", b.Speed, -MaxBeltSpeed, MaxBeltSpeed);
            // Zero lies inside the range above, so it needs a test of its own; a negative speed
            // such as -3 passes.
            if (b.Speed == 0)
            {
                Fail($"{at}.speed", "a belt needs a speed other than 0 (a still one is a wall)");
            }
        });
        Each(layout.Honey, "honey", (h, at) => Block(at, h.X, h.Y, h.W, h.H, h.Rot));
        if (ListOf(layout.Solution, "solution").Count < 2)
        {
            Fail("solution", "the solution line needs at least two points");
        }

        Each(layout.Solution, "solution", (p, at) =>
        {
            // Exactly two numbers are required because p[0] and p[1] are read next, here and when
            // LevelCore builds the solution line.
            if (p is null || p.Length != 2)
            {
                Fail(at, "a point is written as [x, y]");
            }

            Point(at, p![0], p[1]);
        });
    }

    /// <summary>
    /// A shape with R 0 is a box, so w and h are measured; with R 0.5 the radius is measured
    /// instead.
    /// </summary>
    private void Shape(ShapeSpec s, string at)
    {
        Point(at, s.X, s.Y);
        Finite($"{at}.rot", s.Rot);
        if (s.IsCircle)
        {
            Size($"{at}.r", s.R);
        }
        else
        {
            Size($"{at}.w", s.W);
            Size($"{at}.h", s.H);
        }
    }

    private void Size(string field, float value) => Range(field, value, LayoutLimits.MinSize, LayoutLimits.MaxSize);

    /// <summary>A device block whose size must be written: a missing width or height reads as 0.</summary>
    private void Block(string at, float x, float y, float w, float h, float rot)
    {
        Point(at, x, y);
        Finite($"{at}.rot", rot);
        BlockSize($"{at}.w", w, "width");
        BlockSize($"{at}.h", h, "height");
    }

    /// <summary>
    /// Tests for 0 or less before the general size limits, so an omitted width is reported as
    /// "needs a width above 0" rather than as outside a range.
    /// </summary>
    private void BlockSize(string field, float value, string name)
    {
        Finite(field, value);
        if (value <= 0)
        {
            Fail(field, $"needs a {name} above 0");
        }

        Size(field, value);
    }

    private void Point(string at, float x, float y)
    {
        Range($"{at}.x", x, -Reach, Reach);
        Range($"{at}.y", y, -Reach, Reach);
    }

    private void Finite(string field, float value)
    {
        if (!float.IsFinite(value))
        {
            Fail(field, "must be a finite number");
        }
    }

    private void Range(string field, float value, float min, float max)
    {
        // NaN compares false with both bounds and would slip through the test below, so it is
        // refused first. Both ends are allowed: ink of exactly 0.5 or 1000 passes.
        Finite(field, value);
        if (value < min || value > max)
        {
            Fail(field, $"{value} is outside {min} to {max}");
        }
    }

    /// <summary>A list written as null in the file arrives as null despite its type.</summary>
    private List<T> ListOf<T>(List<T>? items, string name)
    {
        if (items is null)
        {
            Fail(name, "must be a list");
        }

        return items!;
    }

    private void Each<T>(List<T> items, string name, Action<T, string> check)
    {
        ListOf(items, name);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is null)
            {
                Fail($"{name}[{i}]", "must not be null");
            }

            check(items[i], $"{name}[{i}]");
        }
    }

    private void Fail(string field, string reason) => throw new LevelLayoutException(file, field, reason);
}
