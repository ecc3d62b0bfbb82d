/*
 * Checks that the sandbox layout survives a trip through the loader's JSON and that, loaded as a
 * scene in a headless host, it plays without a logged error until the dog dies.
 */
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;

namespace InkShield.Tests.Actors;

public sealed class ActorsSandboxTests : IDisposable
{
    private readonly HeadlessHost host = new([ActorsSandbox.Scene], seed: 5);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSandboxIsAPlayableLayout()
    {
        var layout = LevelLayoutLoader.Parse("sandbox.json", LevelLayoutLoader.ToJson(ActorsSandbox.Layout()));

        Assert.Single(layout.Dogs);
        // Distinct keeps first-seen order, so this also pins the order in which the hazard kinds
        // first appear.
        Assert.Equal(["Lava", "Toxin", "Spike", "Rock"], layout.Hazards.Select(h => h.Kind).Distinct());
        Assert.NotEmpty(layout.Fans);
        Assert.NotEmpty(layout.Ice);
        Assert.NotEmpty(layout.Belts);
        Assert.NotEmpty(layout.Honey);
        Assert.NotEmpty(layout.Boxes);
        Assert.NotEmpty(layout.NoDraw);
    }

    [Fact]
    public void TheSandboxPlaysWithoutAFailureUntilTheBeesGetTheDog()
    {
        host.LoadScene(ActorsSandbox.Name);
        // Start hooks run in this frame, before the switch to play.
        host.RunFrame();
        GameStateManager.Instance!.ChangeState(GameState.Play);
        var dog = host.Engine.Lifecycle.Objects.Single(o => o.Tag == DogLogic.Tag).GetComponent<DogLogic>()!;

        Assert.True(host.RunUntil(() => !dog.alive, 60 * 8), "the bees never reached the dog");
        // The extra second lets errors that follow the death reach the log before it is searched.
        host.RunSeconds(1);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
