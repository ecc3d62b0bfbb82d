using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Animation;

/// <summary>Ready-made tracks for <see cref="AnimationClip"/>: keyframes with linear blending, and smooth waves.</summary>
public static class Curves
{
    /// <summary>Linear between keys sorted by time; flat before the first and after the last.</summary>
    public static Func<float, float> Keys(params (float Time, float Value)[] keys) =>
        Track(keys, static (a, b, u) => a + ((b - a) * u));

    public static Func<float, Vector2> Keys(params (float Time, Vector2 Value)[] keys) => Track(keys, Vector2.Lerp);

    public static Func<float, Color> Keys(params (float Time, Color Value)[] keys) => Track(keys, static (a, b, u) => a.Lerp(b, u));

    /// <summary>Swings between −amplitude and +amplitude <paramref name="cycles"/> times per clip.</summary>
    public static Func<float, float> Wave(float amplitude, float cycles = 1) =>
        t => amplitude * MathF.Sin(t * cycles * 2 * MathF.PI);

    /// <summary>A uniform scale that breathes by ±<paramref name="amount"/>.</summary>
    public static Func<float, Vector2> Pulse(float amount, float cycles = 1) =>
        t => new Vector2(1 + (amount * MathF.Sin(t * cycles * 2 * MathF.PI)));

    private static Func<float, T> Track<T>((float Time, T Value)[] keys, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        return t => Blend(keys, t, lerp);
    }

    private static T Blend<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var u = span <= 0 ? 1 : (t - keys[i - 1].Time) / span;
                return lerp(keys[i - 1].Value, keys[i].Value, u);
            }
        }

        return keys[^1].Value;
    }
}
