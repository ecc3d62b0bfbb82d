/*
 * Checks that a belt carries what rests on it only once play begins, at its own speed and along
 * its own tilt. Every test builds a belt on the shared stage, adds a crate or a drawn line, then
 * steps time in two phases, drawing and play, and compares positions or speeds. xUnit makes a new
 * instance for each test, so the stage is fresh each time and is disposed after it.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Actors;

public sealed class BeltTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    private BeltLogic Belt(float x, float w, float speed, float rot = 0) =>
        BeltTemplate.Build(stage.Root, new BeltSpec { X = x, Y = 0, W = w, H = 0.5f, Rot = rot, Speed = speed });

    /// <summary>A wooden crate with a body of its own, falling from the start.</summary>
    private Body2D Crate(Vector2 at)
    {
        var crate = new SceneObject("Crate", stage.Root);
        crate.Transform.Position = at;
        var body = crate.AddComponent<Body2D>();
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f), Friction = 0.7f });
        return body;
    }

    private Line DrawnLine(Vector2 from, Vector2 to)
    {
        var line = LineTemplate.Line.Clone(Vector2.Zero);
        // The cast rounds down, so the spacing is 0.12 or a little more: 2 units give 16 steps of
        // 0.125. The ends must be at least 0.12 apart, or the division below is zero by zero.
        var steps = (int)(Vector2.Distance(from, to) / 0.12f);
        for (var i = 0; i <= steps; i++)
        {
            line.SetPosition(Vector2.Lerp(from, to, i / (float)steps));
        }

        return line;
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(-2, 0)]
    [InlineData(2, 12)]
    public void ABoxOnABeltStaysPutWhileDrawingAndTakesTheBeltsSpeedInPlay(float speed, float rot)
    {
        Belt(0, 12, speed, rot);
        var up = Angles.Rotate(Vector2.UnitY, rot);
        // Half the belt (0.25) plus half the crate (0.3) is 0.55, so the crate starts 0.01 clear
        // of the surface, measured along the belt's tilted normal.
        var crate = Crate(up * 0.56f);
        stage.Host.RunFrame();
        stage.Seconds(1.5f);
        var before = crate.Position;
        Assert.Equal(0, crate.Velocity.Length(), 0.01f);

        stage.Play();
        stage.Seconds(1);

        // Projecting on the belt's own axis keeps the sign, so a crate carried the wrong way fails
        // for the speed of -2.
        var along = Vector2.Dot(crate.Velocity, Angles.Rotate(Vector2.UnitX, rot));
        Assert.Equal(speed, along, 0.1f);
        Assert.True(Vector2.Distance(before, crate.Position) > 1.3f, $"moved from {before} to {crate.Position}");
    }

    [Fact]
    public void ABoxCarriedOffTheEndFallsOff()
    {
        // The belt ends at x 1.5; from 0.6 the crate's centre needs about half a second at speed 2
        // to get there.
        Belt(0, 3, 2);
        var crate = Crate(new Vector2(0.6f, 0.56f));
        stage.Play();
        stage.Seconds(2);

        Assert.True(crate.Position.X > 1.5f && crate.Position.Y < -1, $"the crate is at {crate.Position}");
    }

    [Fact]
    public void ALineDroppedOnABeltAgainstAPostStopsThere()
    {
        Belt(0, 10, 2);
        // The post's foot is at 0.85 - 0.6 = 0.25, flush with the belt's top, so the line can't
        // slip under it.
        WallTemplate.Build(stage.Root, new ShapeSpec { X = 2.2f, Y = 0.85f, W = 0.4f, H = 1.2f });
        stage.Host.RunFrame();
        var line = DrawnLine(new Vector2(-1.5f, 0.6f), new Vector2(0.5f, 0.6f));
        var body = line.GetComponent<Body2D>()!;
        stage.States.ChangeState(GameState.Play);
        stage.Seconds(3);

        // Pressed against the post's face at x 2, lying flat on the belt's top at y 0.25.
        var pose = Matrix3x2.CreateRotation(body.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(body.Position);
        var points = line.points.Select(p => Vector2.Transform(p, pose)).ToList();
        Assert.InRange(points.Max(p => p.X), 1.7f, 2.0f);
        Assert.All(points, p => Assert.InRange(p.Y, 0.25f, 0.45f));
        Assert.Equal(0, body.Velocity.Length(), 0.05f);
    }

    [Fact]
    public void TheChevronsScrollOnlyInPlayAndTheWayTheBeltCarries()
    {
        var belt = Belt(0, 4, -1.5f);
        stage.Host.RunFrame();
        stage.Seconds(1);
        Assert.Equal(0, belt.look.scroll);
        Assert.Equal(-1, belt.look.direction);

        stage.Play();
        stage.Seconds(2);
        // Two seconds at -1.5 units a second.
        Assert.Equal(-3, belt.look.scroll, 0.05f);
    }
}
