using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void KinematicLineHoldsABallAndFallsWithItOnceDynamic()
    {
        var line = Line("Line", Straight(new Vector2(-2, 0), new Vector2(2, 0), 21), BodyKind.Kinematic);
        var ball = Ball("Ball", new Vector2(0, 0.5f));
        scene.Steps(100);
        Assert.Equal(0, line.Position.Y);
        Assert.InRange(ball.Position.Y, 0.3f, 0.36f); // resting on the line's circles

        line.Kind = BodyKind.Dynamic;
        scene.Steps(50);
        Assert.True(line.Position.Y < -2, $"line at {line.Position.Y}");
        Assert.InRange(ball.Position.Y - line.Position.Y, 0.25f, 0.4f);
    }

    [Fact]
    public void BodyMovesItsTransformAndMovingTheTransformMovesTheBody()
    {
        var ball = Ball("Ball", new Vector2(0, 5));
        scene.Steps(10);
        Assert.Equal(ball.Position, ball.Transform.Position);
        Assert.True(ball.Position.Y < 5);

        ball.Transform.Position = new Vector2(3, 3);
        Assert.Equal(new Vector2(3, 3), ball.Position);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -4.905f)]
    public void GravityScaleSetsHowFastABodyFalls(float scale, float expectedVelocityAfterOneSecond)
    {
        var ball = Ball("Ball", new Vector2(0, 20));
        ball.GravityScale = scale;
        scene.Steps(50);
        Assert.Equal(expectedVelocityAfterOneSecond, ball.Velocity.Y, 0.01f);
    }

    [Fact]
    public void ForceLastsOneStepAndImpulseActsAtOnce()
    {
        var ball = Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0;
        ball.Mass = 2;
        ball.AddForce(new Vector2(10, 0));
        scene.Steps(1);
        Assert.Equal(10f / 2 * 0.02f, ball.Velocity.X, 1e-5f);
        scene.Steps(1);
        Assert.Equal(0.1f, ball.Velocity.X, 1e-5f);

        ball.AddImpulse(new Vector2(0, 4));
        Assert.Equal(2, ball.Velocity.Y, 1e-5f);
    }

    [Fact]
    public void SetMassIsKeptWhenCollidersAndKindChange()
    {
        var ball = Ball("Ball", Vector2.Zero, kind: BodyKind.Kinematic);
        ball.Mass = 3;
        ball.SceneObject.AddComponent<BoxCollider2D>();
        ball.Kind = BodyKind.Dynamic;
        Assert.Equal(3, ball.Mass);
    }

    [Fact]
    public void MassComesFromDensityByDefault()
    {
        var ball = Ball("Ball", Vector2.Zero, radius: 0.5f);
        ball.SceneObject.GetComponent<CircleCollider2D>()!.Density = 2;
        Assert.Equal(MathF.PI * 0.25f * 2, ball.Mass, 1e-4f);
    }

    [Fact]
    public void RotationIsSetDirectlyInDegreesAndReadBackFromTheTransform()
    {
        var ball = Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0;
        ball.Rotation = 75;
        Assert.Equal(75, ball.Transform.Rotation, 1e-3f);
        Assert.Equal(0, ball.AngularVelocity);
        scene.Steps(3);
        Assert.Equal(75, ball.Rotation, 1e-3f);
    }

    [Fact]
    public void DampingSlowsAndFixedRotationKeepsTheAngle()
    {
        var ball = Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0;
        ball.LinearDamping = 2;
        ball.FixedRotation = true;
        ball.Velocity = new Vector2(5, 0);
        ball.AngularVelocity = 90;
        scene.Steps(50);
        Assert.InRange(ball.Velocity.X, 0.5f, 1f); // about 5·e^(−2)
        Assert.Equal(0, ball.Rotation);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)] // why bees are bullets: a plain small fast body passes through
    [InlineData(false, 6, true)] // a bullet while fast: 20 + 4 units a second is well past 6
    [InlineData(false, 30, false)] // and not below its speed
    public void BulletCircleDoesNotTunnelThroughAMovingLine(bool isBullet, float bulletAboveSpeed, bool staysAbove)
    {
        var line = Line("Line", Straight(new Vector2(-3, 0), new Vector2(3, 0), 31), BodyKind.Dynamic, circleRadius: 0.05f);
        line.GravityScale = 0;
        line.Velocity = new Vector2(0, 4);
        var bullet = Ball("Bullet", new Vector2(0.05f, 2.2f), radius: 0.05f);
        bullet.IsBullet = isBullet;
        bullet.BulletAboveSpeed = bulletAboveSpeed;
        bullet.GravityScale = 0;
        bullet.Velocity = new Vector2(0, -20);
        scene.Steps(20);
        Assert.Equal(staysAbove, bullet.Position.Y > line.Position.Y);
    }

    [Theory]
    [InlineData(0, 0, 0, false)] // both at rest
    [InlineData(5, 0, 0, false)] // 5 + 0 is not above 6
    [InlineData(7, 0, 0, true)] // its own speed alone
    [InlineData(3, 4, 0, true)] // 3 + the line's 4
    [InlineData(0, 0, 180, true)] // the line's tips at 3 × π units a second
    public void ABodyIsABulletWhileItAndTheFastestMovingBodyTogetherAreFast(float speed, float lineSpeed, float lineTurn, bool bullet)
    {
        var line = Line("Line", Straight(new Vector2(-3, -2), new Vector2(3, -2), 31), BodyKind.Dynamic);
        line.GravityScale = 0;
        var ball = Ball("Ball", new Vector2(0, 3));
        ball.GravityScale = 0;
        ball.BulletAboveSpeed = 6;
        scene.Steps(1);
        Assert.False(ball.IsBulletNow);

        ball.Velocity = new Vector2(speed, 0);
        line.Velocity = new Vector2(lineSpeed, 0);
        line.AngularVelocity = lineTurn;
        scene.Steps(1);
        Assert.Equal(bullet, ball.IsBulletNow);
    }

    [Fact]
    public void ASlowBodyTouchingAMovingBodyIsABulletAndOneOnAStaticFloorIsNot()
    {
        StaticBox("Floor", new Vector2(4, -1), new Vector2(3, 1));
        var onFloor = Ball("OnFloor", new Vector2(4, -0.25f));
        onFloor.BulletAboveSpeed = 6;
        var line = Line("Line", Straight(new Vector2(-2, 0), new Vector2(1, 0), 31), BodyKind.Kinematic);
        var onLine = Ball("OnLine", new Vector2(0, 0.33f));
        onLine.BulletAboveSpeed = 6;
        scene.Steps(25);
        Assert.Equal(0, line.Velocity.Length());
        Assert.True(onLine.IsBulletNow, "resting on a line that may move");
        Assert.False(onFloor.IsBulletNow);
    }

    [Fact]
    public void ASetBulletStaysABulletAndBodiesWithTheSpeedRuleDoNotSpeedEachOtherUp()
    {
        var always = Ball("Always", new Vector2(-2, 0));
        always.GravityScale = 0;
        always.IsBullet = true;
        always.BulletAboveSpeed = 6;
        var slow = Ball("Slow", new Vector2(2, 0));
        slow.GravityScale = 0;
        slow.BulletAboveSpeed = 6;
        var fast = Ball("Fast", new Vector2(0, 4));
        fast.GravityScale = 0;
        fast.BulletAboveSpeed = 6;
        fast.Velocity = new Vector2(10, 0);
        scene.Steps(1);
        Assert.True(always.IsBulletNow);
        Assert.True(fast.IsBulletNow);
        Assert.False(slow.IsBulletNow);
    }

    [Fact]
    public void DynamicChainRestsOnStaticBoxesThroughItsCircles()
    {
        StaticBox("Floor", new Vector2(0, -1), new Vector2(10, 1));
        var line = Line("Line", Straight(new Vector2(-1, 1), new Vector2(1, 1), 21), BodyKind.Dynamic);
        scene.Steps(150);
        // The points start 1 above the body origin; circles of radius 0.08 rest on the floor's top at −0.5.
        Assert.InRange(line.Position.Y, -1.45f, -1.38f);
        Assert.InRange(line.Velocity.Y, -0.05f, 0.05f);
    }
}
