using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace InkShield.Bench;

/// <summary>
/// For benchmarks that build a fresh scene before every iteration and time one run through it. Tiered compilation
/// would leave such runs with code of whatever tier and profile the set-up happened to reach (seen: a 100-point line
/// step slower than a 500-point one, and a swarm step that halved midway), so everything is compiled fully optimised
/// at once.
/// </summary>
public sealed class FreshSceneConfig : ManualConfig
{
    public FreshSceneConfig() => AddJob(Job.Default
        .WithWarmupCount(5)
        .WithIterationCount(40)
        .WithInvocationCount(1)
        .WithUnrollFactor(1)
        .WithEnvironmentVariable(new EnvironmentVariable("DOTNET_TieredCompilation", "0")));
}
