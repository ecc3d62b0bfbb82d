using System.Globalization;
using System.Numerics;
using InkShield.Content.Layout;

namespace InkShield.LevelCheck;

/// <summary>
/// Strokes a player would try without reading the level: built only from where the dogs stand (domes, also off
/// centre, big and flat, circles, a spiral, bars above the head, a short lid, a floor bar, walls beside the dog, a
/// box, a closed box, a tent, a triangle, an inverted U, a gamma, a cup, a V, lean-tos, a zigzag roof, a wave,
/// lines across the screen), over each dog and over both dogs at once. A level past the teaching ones that one of them wins has no idea of its own.
/// </summary>
public static class GenericStrokes
{
    private const int ArcPoints = 48;

    /// <summary>The visible play area, a little inside its edges.</summary>
    private const float HalfWidth = 5.3f;

    public static IReadOnlyList<(string Name, IReadOnlyList<Vector2> Path)> For(LevelLayout layout)
    {
        var dogs = layout.Dogs.Select(d => new Vector2(d.X, d.Y)).ToList();
        var targets = dogs.Select((d, i) => (Name: $"dog {i + 1}", Centre: d, Span: 0f)).ToList();
        for (var i = 0; i < dogs.Count; i++)
        {
            for (var j = i + 1; j < dogs.Count; j++)
            {
                targets.Add(($"dogs {i + 1}+{j + 1}", (dogs[i] + dogs[j]) / 2, MathF.Abs(dogs[i].X - dogs[j].X) / 2));
            }
        }

        return [.. targets.SelectMany(t => Around(t.Centre, t.Span).Select(s => ($"{s.Name} over {t.Name}", s.Path)))];
    }

    /// <summary>The bank for one centre; <paramref name="span"/> widens each shape to reach over two dogs.</summary>
    private static IEnumerable<(string Name, IReadOnlyList<Vector2> Path)> Around(Vector2 c, float span)
    {
        foreach (var r in new[] { 1.0f, 1.5f, 2.0f, 2.5f, 3.0f })
        {
            yield return (Named("dome", r), Arc(c - new Vector2(0, 0.3f), r + span, 180, 0));
        }

        foreach (var r in new[] { 1.5f, 2.2f })
        {
            yield return (Named("deep dome", r), Arc(c, r + span, 210, -30));
            yield return (Named("circle", r), Arc(c, r + span, 180, -180));
        }

        foreach (var height in new[] { 1.2f, 2.2f })
        {
            foreach (var half in new[] { 2.0f, 4.0f })
            {
                yield return (Named("bar", half * 2) + Named(" up", height), [c + new Vector2(-half - span, height), c + new Vector2(half + span, height)]);
            }
        }

        var w = 1.5f + span;
        yield return ("box", [c + new Vector2(-w, -0.8f), c + new Vector2(-w, 1.6f), c + new Vector2(w, 1.6f), c + new Vector2(w, -0.8f)]);
        yield return ("closed box", [c + new Vector2(-w, -1), c + new Vector2(-w, 1.6f), c + new Vector2(w, 1.6f), c + new Vector2(w, -1), c + new Vector2(-w, -1)]);
        yield return ("tent", [c + new Vector2(-2 - span, -0.8f), c + new Vector2(0, 2), c + new Vector2(2 + span, -0.8f)]);
        var u = 2.5f + span;
        yield return ("inverted U", [c + new Vector2(-u, -1), c + new Vector2(-u, 2.5f), c + new Vector2(u, 2.5f), c + new Vector2(u, -1)]);
        yield return ("cup", [c + new Vector2(-1.4f - span, 1), c + new Vector2(-1.4f - span, -0.9f), c + new Vector2(1.4f + span, -0.9f), c + new Vector2(1.4f + span, 1)]);
        yield return ("lean-to left", [c + new Vector2(-2.6f - span, -0.8f), c + new Vector2(0.6f + span, 1.8f)]);
        yield return ("lean-to right", [c + new Vector2(2.6f + span, -0.8f), c + new Vector2(-0.6f - span, 1.8f)]);
        yield return ("zigzag roof", [.. Enumerable.Range(0, 7).Select(i => c + new Vector2(-3 - span + (i * (6 + (2 * span)) / 6), i % 2 == 0 ? 1.4f : 2.2f))]);
        foreach (var dx in new[] { -0.7f, 0.7f })
        {
            yield return (Named("offset dome", dx), Arc(c + new Vector2(dx, -0.3f), 1.8f + span, 180, 0));
        }

        yield return ("big dome", Arc(c - new Vector2(0, 0.5f), 4 + span, 180, 0));
        yield return ("flat dome", [.. Enumerable.Range(0, ArcPoints + 1).Select(i => MathF.PI * i / ArcPoints).Select(a => c + new Vector2(-(2.5f + span) * MathF.Cos(a), -0.4f + (1.5f * MathF.Sin(a))))]);
        yield return ("high bar", [c + new Vector2(-3 - span, 3.2f), c + new Vector2(3 + span, 3.2f)]);
        yield return ("short lid", [c + new Vector2(-1.2f - span, 0.9f), c + new Vector2(1.2f + span, 0.9f)]);
        yield return ("floor bar", [c + new Vector2(-2 - span, -1.0f), c + new Vector2(2 + span, -1.0f)]);
        yield return ("wall left", [c + new Vector2(-1.5f - span, 2), c + new Vector2(-1.5f - span, -1)]);
        yield return ("wall right", [c + new Vector2(1.5f + span, 2), c + new Vector2(1.5f + span, -1)]);
        yield return ("V", [c + new Vector2(-2 - span, 1.5f), c + new Vector2(0, -1), c + new Vector2(2 + span, 1.5f)]);
        yield return ("gamma", [c + new Vector2(-2 - span, -0.8f), c + new Vector2(-2 - span, 1.8f), c + new Vector2(2 + span, 1.8f)]);
        yield return ("spiral", [.. Enumerable.Range(0, 97).Select(i => float.DegreesToRadians(90 + (i * 5.625f))).Select((a, i) => c + ((0.8f + (1.6f * i / 96) + span) * new Vector2(MathF.Cos(a), MathF.Sin(a))))]);
        yield return ("triangle", [c + new Vector2(-2 - span, -1), c + new Vector2(0, 2.2f), c + new Vector2(2 + span, -1), c + new Vector2(-2 - span, -1)]);
        yield return ("wave", [.. Enumerable.Range(0, 25).Select(i => c + new Vector2(-3.5f - span + (i * (7 + (2 * span)) / 24), 1.8f + (0.5f * MathF.Sin(i * MathF.PI / 4))))]);
        foreach (var height in new[] { 2.0f, 3.5f })
        {
            yield return (Named("across the screen", height), [new Vector2(-HalfWidth, c.Y + height), new Vector2(HalfWidth, c.Y + height)]);
        }
    }

    /// <summary>An arc around <paramref name="centre"/> from one angle to another, in degrees, counter-clockwise positive.</summary>
    private static IReadOnlyList<Vector2> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees) =>
    [
        .. Enumerable.Range(0, ArcPoints + 1)
            .Select(i => float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / ArcPoints)))
            .Select(a => centre + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a)))),
    ];

    private static string Named(string shape, float size) => string.Create(CultureInfo.InvariantCulture, $"{shape} {size:0.#}");
}
