/*
 * Runs particle effects on a headless host and checks how many particles live, when they die and
 * where they are drawn. The tests set a preset, call Play, let simulated time pass and then read
 * the effect or draw it onto a RecordingCanvas. Two presets cover the two ways to emit: a burst at
 * once and a steady rate.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class ParticleEffectTests
{
    private static readonly ParticlePreset Cloud = new() { Burst = 14, MinLife = 0.35f, MaxLife = 0.7f, MinSpeed = 0.8f, MaxSpeed = 2.4f, Drag = 3f };

    private static readonly ParticlePreset Stream = new() { Rate = 28, MinLife = 0.5f, MaxLife = 0.9f, MinSpeed = 5f, MaxSpeed = 7f, Spread = 4f, Width = 0.8f };

    /// <summary>
    /// Returns circle centres in drawing order, so comparing two lists compares number, order and
    /// position. Each call makes its own host, so the seed is the only thing that differs between
    /// runs of one preset.
    /// </summary>
    private static List<Vector2> PlayAndDraw(int seed, ParticlePreset preset, float seconds)
    {
        using var host = new HeadlessHost(seed: seed);
        var effect = new SceneObject("Effect").AddComponent<ParticleEffect>();
        effect.Preset = preset;
        effect.Play();
        host.RunSeconds(seconds);
        var canvas = new RecordingCanvas();
        effect.Draw(canvas);
        return [.. canvas.Circles.Select(c => c.Center)];
    }

    [Fact]
    public void BurstReleasesItsParticlesThatDieAfterTheirLife()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("Puff").AddComponent<ParticleEffect>();
        effect.Preset = Cloud;

        effect.Play();
        Assert.Equal(Cloud.Burst, effect.AliveCount);
        // With a burst and no rate set, nothing is left to emit, although the particles still
        // live.
        Assert.False(effect.IsPlaying);

        host.RunSeconds(Cloud.MaxLife + 0.1f);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void AStreamEmitsUntilStopped()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("Fan").AddComponent<ParticleEffect>();
        effect.Preset = Stream;

        effect.Play();
        host.RunSeconds(0.5f);
        Assert.True(effect.IsPlaying);
        // 28 a second for half a second is about 14; the shortest life is also 0.5 s, so hardly
        // any have died yet.
        Assert.InRange(effect.AliveCount, 10, 20);

        effect.Stop();
        host.RunSeconds(Stream.MaxLife + 0.1f);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        var first = PlayAndDraw(7, Cloud, 0.2f);
        Assert.Equal(first, PlayAndDraw(7, Cloud, 0.2f));
        Assert.NotEqual(first, PlayAndDraw(8, Cloud, 0.2f));
    }
}
