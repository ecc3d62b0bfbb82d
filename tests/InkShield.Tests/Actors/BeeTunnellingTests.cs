using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Actors;

/// <summary>
/// Lines thrown and spun through resting and flying bees, as fast as a falling or flung line gets (50 units a second
/// at its fastest point): a bee is a bullet only while it and the line together are fast, and no bee may end a step
/// on the other side of the line than it began, unless it went round an end.
/// </summary>
public sealed class BeeTunnellingTests : IDisposable
{
    private const float HalfLength = 2.5f;

    /// <summary>The fastest a bee was seen flying in the shipped levels.</summary>
    private const float FastestBee = 16.2f;

    private const int Steps = 40;

    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    public static TheoryData<float, float, bool> Throws => new()
    {
        // line speed at its centre, turn rate in degrees a second, bees flying at the line
        { 10, 0, false },
        { 25, 0, true },
        { 50, 0, false },
        { 50, 0, true },
        { 0, 1146, false }, // 50 units a second at the tips
        { 0, -1146, true },
        { 20, 690, false }, // 20 at the centre, 50 at the leading tip
        { 30, -460, true },
        { 3, 0, true }, // slow enough that no bee is a bullet before the contact
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void NoBeeCrossesAThrownOrSpunLine(float speed, float turnDegrees, bool flying)
    {
        var (line, bees) = Arena(speed, turnDegrees, flying);
        Assert.Equal(0, Crossings(line, bees));
    }

    [Fact]
    public void BeesWithoutTheContinuousPassDoCrossAFastLine()
    {
        var (line, bees) = Arena(50, 0, flying: true);
        foreach (var bee in bees)
        {
            bee.BulletAboveSpeed = 0;
        }

        Assert.True(Crossings(line, bees) > 0, "the crossing count must see a bee that slips through");
    }

    [Fact]
    public void ABeeIsABulletOnlyWhileItOrTheLineIsFast()
    {
        var (line, bees) = Arena(0, 0, flying: false);
        var bee = bees[0];
        line.Velocity = Vector2.Zero;
        line.GravityScale = 0;
        stage.Host.RunFrame();
        Assert.False(bee.IsBulletNow);

        bee.Velocity = new Vector2(BeeLogic.BulletSpeed + 1, 0);
        stage.Host.RunFrame();
        Assert.True(bee.IsBulletNow);

        bee.Velocity = Vector2.Zero;
        line.AngularVelocity = 360;
        stage.Host.RunFrame();
        Assert.True(bee.IsBulletNow, "a spinning line's tips move at 2.5 × 2π units a second");
    }

    /// <summary>
    /// A 5-unit line drawn through the real template and released, and a grid of bees ahead of it: ahead of its
    /// centre's motion when thrown, ahead of each half's sweep when spun.
    /// </summary>
    private (Body2D Line, Body2D[] Bees) Arena(float speed, float turnDegrees, bool flying)
    {
        var line = LineTemplate.Line.Clone(new Vector2(-HalfLength, 0));
        for (var x = -HalfLength; x <= HalfLength + 0.01f; x += DrawManager.RESOLUTION * 1.05f)
        {
            line.SetPosition(new Vector2(x, 0));
        }

        var bees = new List<Body2D>();
        for (var x = -2.2f; x <= 2.2f; x += 0.55f)
        {
            for (var y = 0.45f; y < 2.5f; y += 0.5f)
            {
                // Spun counter-clockwise, the right half sweeps up and the left half down; thrown, the line moves up.
                var side = turnDegrees == 0 || x * turnDegrees > 0 ? 1 : -1;
                var bee = stage.Bee(new Vector2(x, side * y), angle: 0, target: null).GetComponent<Body2D>()!;
                bees.Add(bee);
            }
        }

        stage.Play();
        var body = line.GetComponent<Body2D>()!;
        body.Velocity = new Vector2(0, speed);
        body.AngularVelocity = turnDegrees;
        foreach (var bee in bees)
        {
            bee.Velocity = flying ? new Vector2(0, bee.Position.Y > 0 ? -FastestBee : FastestBee) : Vector2.Zero;
        }

        return (body, [.. bees]);
    }

    /// <summary>Bees that in some step passed from one side of the line to the other between its ends.</summary>
    private int Crossings(Body2D line, Body2D[] bees)
    {
        var crossed = new HashSet<Body2D>();
        var before = bees.Select(b => Side(line, b.Position)).ToArray();
        for (var step = 0; step < Steps; step++)
        {
            stage.Host.RunFrame();
            for (var i = 0; i < bees.Length; i++)
            {
                var now = Side(line, bees[i].Position);
                if (before[i].Between && now.Between && before[i].Above != now.Above)
                {
                    crossed.Add(bees[i]);
                }

                before[i] = now;
            }
        }
        return crossed.Count;
    }

    /// <summary>Which side of the line a point is on, in the line's own frame, and whether it lies between the ends.</summary>
    private static (bool Above, bool Between) Side(Body2D line, Vector2 point)
    {
        var local = Angles.Rotate(point - line.Position, -line.Rotation);
        return (local.Y > 0, MathF.Abs(local.X) < HalfLength);
    }
}
