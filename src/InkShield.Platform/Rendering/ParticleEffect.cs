using System.Numerics;
using InkShield.Platform.Core;

namespace InkShield.Platform.Rendering;

/// <summary>
/// Simple particles: emitted at the object in world space, moved on game time, drawn as dots or flakes.
/// Random numbers come from the engine, so a seeded game replays the same particles.
/// </summary>
public sealed class ParticleEffect : Renderer, IUpdate
{
    private readonly List<Particle> particles = [];
    private float emitDebt;

    /// <summary>How it emits and moves its particles; plain white dots until it is given a preset.</summary>
    public ParticlePreset Preset { get; set; } = new();

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>; a burst-only preset stops by itself.</summary>
    public bool IsPlaying { get; private set; }

    public int AliveCount => particles.Count;

    /// <summary>Releases the preset's burst and, if it has a rate, keeps emitting until stopped.</summary>
    public void Play()
    {
        Emit(Preset.Burst);
        IsPlaying = Preset.Rate > 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        var random = SceneObject.Engine.Random;
        var origin = Transform.Position;
        var up = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var direction = Angles.Rotate(Vector2.UnitY, up + random.Range(-Preset.Spread, Preset.Spread));
            var across = Angles.Rotate(Vector2.UnitX, up) * random.Range(-Preset.Width, Preset.Width);
            var life = random.Range(Preset.MinLife, Preset.MaxLife);
            particles.Add(new Particle
            {
                Position = origin + across,
                Velocity = direction * random.Range(Preset.MinSpeed, Preset.MaxSpeed),
                Life = life,
                Age = 0,
                Spin = random.Range(-540f, 540f),
                Angle = random.Range(0f, 360f),
                Color = Preset.Colors[random.Range(0, Preset.Colors.Count)],
            });
        }
    }

    public void Update()
    {
        var dt = SceneObject.Engine.Clock.DeltaTime;
        if (IsPlaying && Preset.Rate > 0)
        {
            emitDebt += Preset.Rate * dt;
            var due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }

        var damping = MathF.Max(0, 1 - (Preset.Drag * dt));
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity = (p.Velocity + new Vector2(0, Preset.Gravity * dt)) * damping;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            particles[i] = p;
        }
    }

    public override void Draw(ICanvas canvas)
    {
        foreach (var p in particles)
        {
            var t = p.Age / p.Life;
            var size = Preset.StartSize + ((Preset.EndSize - Preset.StartSize) * t);
            var fade = Preset.Twinkle ? 0.65f + (0.35f * MathF.Cos((p.Age * 14) + p.Spin)) : 1 - (t * t);
            var color = p.Color.WithAlpha(p.Color.A / 255f * fade);
            if (Preset.Flakes)
            {
                canvas.FillRect(p.Position, new Vector2(size, size * 0.6f), p.Angle, color);
            }
            else if (Preset.Twinkle)
            {
                // A four-pointed glint: two thin crossed bars over a dot.
                canvas.FillRect(p.Position, new Vector2(size, size * 0.16f), p.Angle, color);
                canvas.FillRect(p.Position, new Vector2(size, size * 0.16f), p.Angle + 90, color);
                canvas.FillCircle(p.Position, size * 0.2f, color);
            }
            else
            {
                canvas.FillCircle(p.Position, size / 2, color);
            }
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Life;
        public float Age;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
