namespace InkShield.Platform.Rendering;

/// <summary>
/// How a <see cref="ParticleEffect"/> emits and moves its particles. Directions are degrees from the emitter's
/// local up axis; speeds and sizes are world units.
/// </summary>
public sealed record ParticlePreset
{
    /// <summary>Particles released at once by <see cref="ParticleEffect.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second while playing; 0 for a burst only.</summary>
    public float Rate { get; init; }

    public float MinLife { get; init; } = 0.5f;

    public float MaxLife { get; init; } = 1f;

    public float MinSpeed { get; init; } = 1f;

    public float MaxSpeed { get; init; } = 2f;

    /// <summary>Half the cone the particles leave in.</summary>
    public float Spread { get; init; } = 180f;

    /// <summary>Emission area half-width across the emitter's local x axis.</summary>
    public float Width { get; init; }

    public float StartSize { get; init; } = 0.2f;

    public float EndSize { get; init; } = 0.05f;

    /// <summary>World-space acceleration along y (negative falls).</summary>
    public float Gravity { get; init; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; init; }

    /// <summary>Square flakes that tumble instead of round dots.</summary>
    public bool Flakes { get; init; }

    /// <summary>Twinkling alpha instead of a plain fade-out.</summary>
    public bool Twinkle { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}
