using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Animation;

/// <summary>
/// One procedural animation state. Each track maps the normalised time (0 at the start, 1 at the end of
/// <see cref="Duration"/>) to a value applied on top of the target's rest pose; a missing track leaves that part alone.
/// </summary>
public sealed record AnimationClip
{
    public float Duration { get; init; } = 1f;

    /// <summary>Loops forever when true; otherwise holds its last frame once finished.</summary>
    public bool Loop { get; init; }

    /// <summary>Multiplies the rest scale.</summary>
    public Func<float, Vector2>? Scale { get; init; }

    /// <summary>Degrees added to the rest rotation.</summary>
    public Func<float, float>? Rotation { get; init; }

    /// <summary>Added to the rest position, in the parent's frame.</summary>
    public Func<float, Vector2>? Offset { get; init; }

    /// <summary>The sprite's tint.</summary>
    public Func<float, Color>? Tint { get; init; }

    /// <summary>The sprite's picture (a face or pose change).</summary>
    public Func<float, Picture?>? Picture { get; init; }

    /// <summary>Anything else the state does, told the normalised time each frame.</summary>
    public Action<float>? OnSample { get; init; }
}
