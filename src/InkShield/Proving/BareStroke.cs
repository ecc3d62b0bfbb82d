using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Platform.Physics;

namespace InkShield.Proving;

/// <summary>
/// A short two-point stroke that protects nothing: drawn where nothing lies within reach, as far as the level allows
/// from the dogs, the hives and the straight ways between them.
/// </summary>
public static class BareStroke
{
    public const float Length = 0.4f;

    /// <summary>Free room kept around the stroke, so it starts on an allowed place and touches nothing.</summary>
    private const float Room = 0.5f;

    private const float GridStep = 0.25f;

    // Inside the play area and clear of the HUD bands at the top and the bottom.
    private const float Left = -5.2f;
    private const float Right = 4.8f;
    private const float Bottom = -8.2f;
    private const float Top = 7.6f;

    private const int AllLayers = ~0;

    public static IReadOnlyList<Vector2> Find(LevelLayout layout, PhysicsWorld physics)
    {
        var dogs = layout.Dogs.Select(d => new Vector2(d.X, d.Y)).ToArray();
        var hives = layout.Hives.Select(h => new Vector2(h.X, h.Y)).ToArray();
        var ways = hives.SelectMany(h => dogs.Select(d => (h, d))).ToArray();
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var y = Bottom; y <= Top; y += GridStep)
        {
            for (var x = Left; x <= Right; x += GridStep)
            {
                var start = new Vector2(x, y);
                var end = start + new Vector2(Length, 0);
                if (physics.CircleCast(start, Room, default, 0, AllLayers) is not null
                    || physics.CircleCast(end, Room, default, 0, AllLayers) is not null)
                {
                    continue;
                }

                var score = dogs.Concat(hives).Select(p => Vector2.Distance(p, start))
                    .Concat(ways.Select(w => DistanceToSegment(start, w.h, w.d)))
                    .DefaultIfEmpty(0)
                    .Min();
                if (score > bestScore)
                {
                    bestScore = score;
                    best = start;
                }
            }
        }

        return [best, best + new Vector2(Length, 0)];
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }
}
