/*
 * Checks two ways of acting on a body through a collider: SurfaceSpeed, which makes the upper face
 * of a box carry what lies on it, and WeldTo, which fixes a body to a collider at a point. The
 * surface tests lay a crate on a belt and read its velocity; the weld tests compare a welded beam
 * with a free one and check which welds are refused.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class SurfaceAndWeldTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private static Body2D Crate(Vector2 at)
    {
        var o = Place("Crate", at);
        var body = o.AddComponent<Body2D>();
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), Friction = 0.7f });
        return body;
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, -1.5f)]
    [InlineData(15, 2)]
    public void WhatRestsOnAMovingFaceTakesItsSpeedAlongIt(float rotation, float speed)
    {
        var surface = StaticBox("Belt", Vector2.Zero, new Vector2(12, 0.5f), rotation: rotation);
        surface.Friction = 0.9f;
        var up = Angles.Rotate(Vector2.UnitY, rotation);
        // Half the belt and half the crate make 0.5, so a level crate starts 0.02 above the face.
        // It is not turned with the belt, so at 15 degrees it must first settle flat.
        var crate = Crate(up * 0.52f);
        scene.Steps(50); // settled, and asleep by now
        // Set only now, so the change of speed has to wake the sleeping crate.
        surface.SurfaceSpeed = speed;
        scene.Steps(50);

        var along = Vector2.Dot(crate.Velocity, Angles.Rotate(Vector2.UnitX, rotation));
        Assert.Equal(speed, along, 0.05f);
        Assert.Equal(0, Vector2.Dot(crate.Velocity, up), 0.05f);
    }

    [Fact]
    public void OnlyTheFaceTheUpAxisPointsOutOfMoves()
    {
        // Turned over, the face the crate rests on is the underside.
        var surface = StaticBox("Belt", Vector2.Zero, new Vector2(12, 0.5f), rotation: 180);
        surface.SurfaceSpeed = 2;
        var crate = Crate(new Vector2(0, 0.52f));
        scene.Steps(50);

        Assert.Equal(0, crate.Velocity.X, 0.01f);
    }

    [Fact]
    public void AStoppedSurfaceLeavesNoSpeedBehind()
    {
        var surface = StaticBox("Belt", Vector2.Zero, new Vector2(12, 0.5f));
        surface.SurfaceSpeed = 2;
        var crate = Crate(new Vector2(0, 0.52f));
        scene.Steps(30);
        // In 30 steps at speed 2 the crate travels at most 1.2, so it is still on the belt, which
        // reaches to x = 6.
        surface.SurfaceSpeed = 0;
        scene.Steps(30);

        Assert.Equal(0, crate.Velocity.X, 0.01f);
    }

    [Fact]
    public void AWeldedBodyHangsWhereItWasWelded()
    {
        var pad = StaticBox("Pad", Vector2.Zero, new Vector2(1, 1));
        // The first circle, at 0.6 with radius 0.08, ends 0.02 short of the pad's face at 0.5, so
        // the beam starts free of contact. A line's object sits at the origin, so its position and
        // rotation directly show how far it has moved.
        var beam = Line("Beam", Straight(new Vector2(0.6f, 0), new Vector2(3.6f, 0), 16), BodyKind.Dynamic);
        var free = Line("Free", Straight(new Vector2(5, 0), new Vector2(8, 0), 16), BodyKind.Dynamic);

        Assert.True(beam.WeldTo(pad, new Vector2(0.55f, 0)));
        scene.Steps(150);

        Assert.Equal(0, beam.Position.Y, 0.05f);
        Assert.Equal(0, beam.Rotation, 1f);
        // The free beam proves that gravity was pulling all the time; without it, a weld that did
        // nothing could pass.
        Assert.True(free.Position.Y < -5, $"the free beam is at {free.Position}");
    }

    [Fact]
    public void ABodyCannotBeWeldedToItselfOrToAColliderOutOfTheWorld()
    {
        var ball = Ball("Ball", Vector2.Zero);
        var away = StaticBox("Away", new Vector2(3, 0), Vector2.One);
        away.SceneObject.SetActive(false);

        Assert.False(ball.WeldTo(ball.SceneObject.GetComponent<CircleCollider2D>()!, Vector2.Zero));
        Assert.False(ball.WeldTo(away, new Vector2(3, 0)));
    }
}
