/*
 * Builds a callback that, called repeatedly as play advances, writes a line of positions and
 * counts about every half second of engine time. The start and the next due time live in the
 * closure, so each play needs a callback of its own; a reused one would keep the earlier play's
 * times.
 */
using System.Globalization;
using System.Text;
using InkShield.Actors;
using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.LevelCheck;

/// <summary>For authoring: twice a second of play, where the dogs, the line and the falling rocks are, and how many bees are left.</summary>
public static class PlayTrace
{
    private const float Interval = 0.5f;

    public static Action<Engine> To(TextWriter output)
    {
        var next = 0f;
        float? start = null;
        return engine =>
        {
            start ??= engine.Clock.Time;
            var time = engine.Clock.Time - start.Value;
            // The slack absorbs rounding: a call at 0.49995 s counts as 0.5 and is not put off to
            // the next.
            if (time + 1e-4f < next)
            {
                return;
            }

            // Stepping from the due time keeps lateness from adding up: a line written at 0.51 s
            // leaves the next due at 1.0.
            next += Interval;
            var objects = engine.Lifecycle.Objects.Where(o => o.Alive).ToList();
            var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{time,5:0.0}s"));
            foreach (var dog in objects.Select(o => o.GetComponent<DogLogic>()).OfType<DogLogic>())
            {
                text.Append(string.Create(CultureInfo.InvariantCulture, $"  dog ({dog.Transform.Position.X:0.00}, {dog.Transform.Position.Y:0.00})"));
            }

            if (DrawManager.Instance?.currentLine is { Alive: true } line)
            {
                var p = line.Transform.Position;
                text.Append(string.Create(CultureInfo.InvariantCulture, $"  line at ({p.X:0.00}, {p.Y:0.00}) turned {line.Transform.Rotation:0}°"));
            }

            // Damaging objects whose body is not dynamic are left out.
            foreach (var rock in objects.Where(o => o.GetComponent<DamageObject>() is not null && o.GetComponent<Body2D>() is { Kind: BodyKind.Dynamic }))
            {
                text.Append(string.Create(CultureInfo.InvariantCulture, $"  rock ({rock.Transform.Position.X:0.00}, {rock.Transform.Position.Y:0.00})"));
            }

            text.Append(string.Create(CultureInfo.InvariantCulture, $"  bees {objects.Count(o => o.GetComponent<BeeLogic>() is not null)}"));
            output.WriteLine(text);
        };
    }
}
