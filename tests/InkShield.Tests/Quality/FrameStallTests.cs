using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Platform.Timing;
using InkShield.Profile;

namespace InkShield.Tests.Quality;

/// <summary>
/// A frame that takes two seconds (the machine stalled) in the middle of a level: the physics still moves in its
/// small fixed steps, so no bee passes through the dome of ink, and the level still ends in exactly one win.
/// </summary>
public sealed class FrameStallTests : IDisposable
{
    private const string Scene = "Level_1";
    private const float StallSeconds = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-stall-").FullName;
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;
    private readonly LevelLayout layout = LevelSamples.OneHive();
    private readonly HeadlessHost host;

    public FrameStallTests()
    {
        File.WriteAllText(Path.Combine(folder, Scene + ".json"), LevelLayoutLoader.ToJson(layout));
        LevelLayoutLoader.ContentFolder = folder;
        // One physics step a frame, so the stroke's every point is sampled.
        host = new HeadlessHost(SceneList.Build(), seed: 3, frameTime: GameClock.FixedStep);
    }

    public void Dispose()
    {
        host.Dispose();
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    [InlineData(6.9f)]
    public void AStalledFrameNeitherLetsBeesThroughTheLineNorLosesTheWin(float? stallAfter)
    {
        host.LoadScene(Scene);
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Draw, 10));
        host.Drag([.. layout.Solution.Select(p => new Vector2(p[0], p[1]))]);
        Assert.Equal(GameState.Play, GameStateManager.State);
        var dog = host.Engine.Lifecycle.Objects.Select(o => o.Alive ? o.GetComponent<DogLogic>() : null).OfType<DogLogic>().Single();
        var bites = 0;
        dog.OnByte += () => bites++;
        var released = host.Time;

        if (stallAfter is { } after)
        {
            host.RunUntil(() => host.Time - released >= after, 1000);
            host.FrameTime = StallSeconds;
            host.RunFrame();
            host.FrameTime = GameClock.FixedStep;
        }

        Assert.True(host.RunUntil(() => GameStateManager.State is GameState.Win or GameState.Fail, 1000), "the level reached no outcome");
        host.RunSeconds(2);

        Assert.Equal(0, bites);
        Assert.Equal(GameState.Win, GameStateManager.State);
        Assert.Equal(1, host.Log.Count("Game state: Win"));
        Assert.Equal(0, host.Log.Count("Game state: Fail"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
