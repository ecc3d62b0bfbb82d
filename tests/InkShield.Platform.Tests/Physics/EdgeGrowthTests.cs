using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class EdgeGrowthTests
{
    [Fact]
    public void ChainGrownPointByPointBehavesExactlyLikeOneSetAtOnce()
    {
        Assert.Equal(RollBall(grow: false), RollBall(grow: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ChainNeedsTwoPoints(int count)
    {
        using var scene = new PhysicsScene();
        var edge = Place("Edge", Vector2.Zero, layer: 4).AddComponent<EdgeCollider2D>();
        edge.SetPoints(Straight(new Vector2(-1, 0), new Vector2(1, 0), 2).Take(count).ToArray());
        Assert.Equal(count, edge.Points.Count);
        Assert.Equal(count == 2, scene.World.CircleCast(Vector2.Zero, 0.05f, Vector2.Zero, 0, 1 << 4) is not null);
    }

    /// <summary>A ball rolling down a bent static chain; the raw bits of its position and rotation after two seconds.</summary>
    private static int[] RollBall(bool grow)
    {
        using var scene = new PhysicsScene();
        var path = Enumerable.Range(0, 40).Select(i => new Vector2((i * 0.25f) - 5, 0.02f * (i - 30) * (i - 30))).ToArray();
        var edge = Place("Slope", Vector2.Zero).AddComponent<EdgeCollider2D>();
        if (grow)
        {
            for (var n = 1; n <= path.Length; n++)
            {
                edge.SetPoints(path[..n]);
            }
        }
        else
        {
            edge.SetPoints(path);
        }

        var ball = Ball("Ball", new Vector2(-4.5f, 20));
        scene.Steps(100);
        return [BitConverter.SingleToInt32Bits(ball.Position.X), BitConverter.SingleToInt32Bits(ball.Position.Y), BitConverter.SingleToInt32Bits(ball.Rotation)];
    }
}
