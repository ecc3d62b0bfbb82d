using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class ParticleEffectTests
{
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
        effect.Preset = ParticlePreset.Puff;

        effect.Play();
        Assert.Equal(ParticlePreset.Puff.Burst, effect.AliveCount);
        Assert.False(effect.IsPlaying);

        host.RunSeconds(ParticlePreset.Puff.MaxLife + 0.1f);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void AStreamEmitsUntilStopped()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("Fan").AddComponent<ParticleEffect>();
        effect.Preset = ParticlePreset.AirStream;

        effect.Play();
        host.RunSeconds(0.5f);
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.AliveCount, 10, 20);

        effect.Stop();
        host.RunSeconds(ParticlePreset.AirStream.MaxLife + 0.1f);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        var first = PlayAndDraw(7, ParticlePreset.Puff, 0.2f);
        Assert.Equal(first, PlayAndDraw(7, ParticlePreset.Puff, 0.2f));
        Assert.NotEqual(first, PlayAndDraw(8, ParticlePreset.Puff, 0.2f));
    }
}
