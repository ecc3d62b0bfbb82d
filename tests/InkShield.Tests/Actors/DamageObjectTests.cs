/*
 * Checks what a hazard does to a bee: a rock only bounces it, while the others swap its picture
 * for a puff at once and remove it about half a second later. Each test drops or places a bee on a
 * hazard, waits for the first effect and then steps time around that delay.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Actors;

public sealed class DamageObjectTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ARockNeverRemovesABeeItBouncesOff()
    {
        stage.Hazard("Rock", 0, -1.2f, 4, 1, trigger: false);
        var bee = stage.Bee(Vector2.Zero, 180, null);
        var body = bee.GetComponent<Body2D>()!;

        Assert.True(stage.Host.RunUntil(() => body.Velocity.Y > 0.1f, 60), "the bee never bounced");
        // A full second outlasts the half-second delay of the other hazards, so a late removal
        // would show here too.
        stage.Seconds(1);

        Assert.True(bee.Alive);
        Assert.True(bee.art!.ActiveSelf);
        Assert.False(bee.puff!.ActiveSelf);
    }

    [Theory]
    [InlineData("Lava")]
    [InlineData("Toxin")]
    [InlineData("Spike")]
    public void OtherHazardsPopABeeAndRemoveItHalfASecondLater(string kind)
    {
        stage.Hazard(kind, 0, -1.2f, 4, 1, trigger: false);
        var bee = stage.Bee(Vector2.Zero, 180, null);

        Assert.True(stage.Host.RunUntil(() => bee.puff!.ActiveSelf, 60));
        Assert.False(bee.art!.ActiveSelf);
        // The checks at 0.4 and 0.6 seconds bracket the removal.
        stage.Seconds(0.4f);
        Assert.True(bee.Alive);
        stage.Seconds(0.2f);

        Assert.False(bee.Alive);
    }

    [Fact]
    public void ABeeStayingInAToxinPoolIsHitOnceAtItsEntry()
    {
        stage.Hazard("Toxin", 0, 0, 6, 6, trigger: true);
        var bee = stage.Bee(Vector2.Zero, 180, null);
        // The bee starts inside the 6 by 6 pool, so a few frames are enough for its entry to
        // count.
        Assert.True(stage.Host.RunUntil(() => !bee.art!.ActiveSelf, 5));

        // Were it hit again while inside, its picture would be hidden again.
        bee.art!.SetActive(true);
        stage.Seconds(0.4f);

        Assert.True(bee.Alive);
        Assert.True(bee.art.ActiveSelf);
        stage.Seconds(0.2f);
        Assert.False(bee.Alive);
    }
}
