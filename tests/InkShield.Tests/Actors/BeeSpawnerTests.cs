/*
 * Checks how a hive releases its bees once play begins: how many, how far apart, with which
 * settings and at which dog. Each test places dogs and a hive on a seeded ActorStage before
 * starting play, then counts the living bees as time passes. The fixed seed lets a second
 * generator repeat the hive's random draws.
 */
using InkShield.Frame;
using InkShield.Platform.Core;

namespace InkShield.Tests.Actors;

public sealed class BeeSpawnerTests : IDisposable
{
    private const int Seed = 7;
    private readonly ActorStage stage = new(Seed);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AnEmptyHiveClonesNothingAndEndsAtOnce()
    {
        stage.Dog(0, -5);
        stage.Hive(0, 5, count: 0);
        stage.Host.RunFrame();
        // Taken between the first frame and the switch to play, which is why Play() is not used
        // here; an unchanged count means the empty hive left no routine waiting.
        var pendingBefore = stage.Engine.Routines.PendingCount;

        stage.States.ChangeState(GameState.Play);

        Assert.Equal(pendingBefore, stage.Engine.Routines.PendingCount);
        stage.Seconds(1);
        Assert.Empty(stage.Bees);
    }

    [Fact]
    public void BeesComeOutOneAfterAnotherAndEachChasesTheDog()
    {
        var dog = stage.Dog(0, -5);
        stage.Hive(0, 5, count: 3);

        stage.Play();
        Assert.Single(stage.Bees);
        stage.Seconds(0.1f);
        Assert.Single(stage.Bees);
        stage.Seconds(0.1f);
        // The first bee comes out as play starts, the second between 0.1 and 0.2 s later.
        Assert.Equal(2, stage.Bees.Count());
        stage.Seconds(0.5f);

        Assert.Equal(3, stage.Bees.Count());
        Assert.All(stage.Bees, b =>
        {
            Assert.Same(dog.SceneObject, b.target);
            Assert.Equal(250, b.speed);
            Assert.Equal(50, b.bumpForce);
            Assert.Equal(0.4f, b.pathUpdateRate);
            // The draw is Range(140, 240) with the upper end left out, so 239 is the largest
            // angle.
            Assert.InRange(b.angle, 140, 239);
        });
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAChoiceBetweenDogsDrawsARandomNumber(int dogs, bool drawsForTarget)
    {
        for (var i = 0; i < dogs; i++)
        {
            stage.Dog(i * 3, -5);
        }

        stage.Hive(0, 5, count: 1);
        stage.Play();

        // The same seed replays the draws: the start angle, then the target index only when there is a choice.
        var replay = new GameRandom(Seed);
        Assert.Equal(replay.Range(140, 240), stage.Bees.Single().angle);
        if (drawsForTarget)
        {
            replay.Range(0, dogs);
        }

        // Equal next numbers show that both generators have made the same number of draws; an
        // extra target draw with one dog would put them out of step.
        Assert.Equal(replay.Range(0, 1_000_000), stage.Engine.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void WithoutADogTheBeesHaveNothingToChase()
    {
        stage.Hive(0, 5, count: 2);
        stage.Play();
        stage.Seconds(1);

        Assert.Equal(2, stage.Bees.Count());
        Assert.All(stage.Bees, b => Assert.Null(b.target));
    }
}
