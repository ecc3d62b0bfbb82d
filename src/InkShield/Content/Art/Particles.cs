using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The game's particle looks: dust, confetti, air off a fan and sparkles.</summary>
public static class Particles
{
    /// <summary>A soft cloud of dust, as when something lands or pops.</summary>
    public static ParticlePreset Puff { get; } = new()
    {
        Burst = 14,
        MinLife = 0.35f,
        MaxLife = 0.7f,
        MinSpeed = 0.8f,
        MaxSpeed = 2.4f,
        Drag = 3f,
        StartSize = 0.35f,
        EndSize = 0.7f,
        Colors = [Palette.Cream.WithAlpha(0.85f), Palette.Stone.WithAlpha(0.7f)],
    };

    /// <summary>Colourful flakes thrown upwards that flutter down.</summary>
    public static ParticlePreset Confetti { get; } = new()
    {
        Burst = 60,
        MinLife = 1.4f,
        MaxLife = 2.4f,
        MinSpeed = 5f,
        MaxSpeed = 10f,
        Spread = 35f,
        Gravity = -9f,
        Drag = 1.6f,
        StartSize = 0.28f,
        EndSize = 0.22f,
        Flakes = true,
        Colors = Palette.Party,
    };

    /// <summary>Thin streaks blown along the emitter's up axis, for fans.</summary>
    public static ParticlePreset AirStream { get; } = new()
    {
        Rate = 28,
        MinLife = 0.5f,
        MaxLife = 0.9f,
        MinSpeed = 5f,
        MaxSpeed = 7f,
        Spread = 4f,
        Width = 0.8f,
        StartSize = 0.12f,
        EndSize = 0.04f,
        Colors = [Color.White.WithAlpha(0.75f), Palette.Ice.WithAlpha(0.6f)],
    };

    /// <summary>Twinkling golden dots for rewards and stars.</summary>
    public static ParticlePreset Sparkles { get; } = new()
    {
        Burst = 18,
        Rate = 10,
        MinLife = 0.5f,
        MaxLife = 1.1f,
        MinSpeed = 0.3f,
        MaxSpeed = 1.4f,
        Width = 0.4f,
        StartSize = 0.5f,
        EndSize = 0.1f,
        Twinkle = true,
        Colors = [Palette.Sun, Color.White, Palette.Honey],
    };
}
