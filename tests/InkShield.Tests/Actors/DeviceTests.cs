/*
 * Checks the level's devices: ice that counts down and vanishes, fans that push bodies, and boxes
 * whose collider follows their picture on request. Small builders put a device at or near the
 * origin, and weightless floaters serve as probes, since any speed they gain comes from the wind.
 * Devices stay idle until play begins, so the tests place everything first, start play and then
 * step frames of 0.02 seconds.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Tests.Actors;

public sealed class DeviceTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    private IceLogic Ice(int life, float y = 0) => IceTemplate.Build(stage.Root, new IceSpec { X = 0, Y = y, W = 3, H = 0.6f, Life = life });

    private FanLogic Fan(float rotation, float force = 20) =>
        FanTemplate.Build(stage.Root, new FanSpec { X = 0, Y = 0, Rot = rotation, W = 2, H = 5, Force = force });

    /// <summary>A weightless body of one unit of mass with a number of small colliders side by side on its own object.</summary>
    private Body2D Floater(Vector2 at, int colliders)
    {
        var o = new SceneObject("Floater", stage.Root);
        o.Transform.Position = at;
        var body = o.AddComponent(new Body2D { GravityScale = 0 });
        for (var i = 0; i < colliders; i++)
        {
            // Offsets run from -0.25 in steps of 0.25, so a single circle sits left of the
            // object's centre and three lie evenly around it.
            o.AddComponent(new CircleCollider2D { Radius = 0.1f, Offset = new Vector2((i - 1) * 0.25f, 0) });
        }

        // Set after the circles are added, so the body weighs one unit whatever their number, and
        // speeds of different floaters compare directly as force.
        body.Mass = 1;
        return body;
    }

    [Fact]
    public void IceCountsItsSecondsDownAndVanishes()
    {
        var ice = Ice(2);
        stage.Play();
        Assert.Equal("2", ice.timeText!.Text);
        // The extra hundredth carries the clock just past the tick, so rounding of the steps can't
        // leave the text at 2.
        stage.Seconds(1.01f);
        Assert.Equal("1", ice.timeText.Text);
        Assert.True(ice.SceneObject.ActiveSelf);
        stage.Seconds(1);

        Assert.Equal("0", ice.timeText.Text);
        Assert.False(ice.SceneObject.ActiveSelf);
        // Melted ice is switched off, not destroyed, so its text can still be read.
        Assert.True(ice.SceneObject.Alive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void IceWithNoLifeVanishesTheMomentPlayBegins(int life)
    {
        var ice = Ice(life);
        stage.Play();

        Assert.False(ice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABodyRestingOnIceFallsWhenItMelts()
    {
        // The ice's top is at -1 + 0.3 = -0.7, so a crate of half height 0.4 comes to rest at
        // -0.3. It is measured at 0.9 seconds, before the one-second life ends, and again at 1.5.
        Ice(1, y: -1);
        var crate = new SceneObject("Crate", stage.Root);
        crate.Transform.Position = new Vector2(0, -0.2f);
        crate.AddComponent<Body2D>();
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f) });
        stage.Play();
        stage.Seconds(0.9f);
        var resting = crate.Transform.Position.Y;
        Assert.Equal(-0.3f, resting, 0.05f);

        stage.Seconds(0.6f);
        Assert.True(crate.Transform.Position.Y < resting - 0.3f, $"y {crate.Transform.Position.Y}");
    }

    [Fact]
    public void AFanIsStillUntilPlay()
    {
        var fan = Fan(0);
        var body = Floater(new Vector2(0, 2), 1);
        stage.Seconds(0.5f);

        Assert.False(fan.anim!.Enabled);
        Assert.False(fan.particles!.ActiveSelf);
        Assert.False(fan.windArea!.ActiveSelf);
        // The floater has no gravity, so zero speed means that no wind reached it.
        Assert.Equal(Vector2.Zero, body.Velocity);

        stage.Play();
        Assert.True(fan.anim.Enabled);
        Assert.True(fan.particles.ActiveSelf);
        Assert.True(fan.windArea.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(90, -1, 0)]
    [InlineData(-90, 1, 0)]
    public void AFanBlowsAlongItsUpAxisWithTheSameStrength(float rotation, float x, float y)
    {
        Fan(rotation);
        // The floater is turned about the fan with it, so it sits 2.5 units along the blowing
        // direction in each case: for 90 degrees (0, 2.5) becomes (-2.5, 0).
        var body = Floater(Vector2.Transform(new Vector2(0, 2.5f), Matrix3x2.CreateRotation(rotation * MathF.PI / 180)), 1);
        stage.Play();
        stage.Host.RunFrames(10);

        // 20 units of force on one unit of mass for each step after the first inside: 0.4 a step.
        var v = body.Velocity;
        Assert.Equal(x, v.X / v.Length(), 0.01f);
        Assert.Equal(y, v.Y / v.Length(), 0.01f);
        // Ten frames give nine pushes, so the speed is 9 × 0.4 = 3.6.
        Assert.Equal(20 * 0.02f * 9, v.Length(), 0.1f);
    }

    [Fact]
    public void MoreCollidersInTheWindArePushedHarder()
    {
        Fan(0);
        var single = Floater(new Vector2(-0.6f, 2.5f), 1);
        // The circles reach from 0.25 to 0.95, within the fan's half width of 1, so all three are
        // blown. The single one on the left reaches out to -0.95.
        var triple = Floater(new Vector2(0.6f, 2.5f), 3);
        stage.Play();
        stage.Host.RunFrames(10);

        // The wind pushes once for each collider and the masses are equal, so three circles gain
        // three times the speed.
        Assert.Equal(3, triple.Velocity.Y / single.Velocity.Y, 0.01f);
    }

    [Fact]
    public void ADrawnLineIsBlownHarderTheMoreOfItLiesInTheWind()
    {
        Fan(0);
        Body2D DrawnLine(float fromX, float y)
        {
            var line = LineTemplate.Line.Clone(Vector2.Zero);
            for (var i = 0; i < 12; i++)
            {
                line.SetPosition(new Vector2(fromX + (i * 0.2f), y));
            }

            return line.GetComponent<Body2D>()!;
        }

        var mostlyIn = DrawnLine(-0.9f, 2.5f);
        // Each line is 2.2 long and the wind ends at x 1: the first has 1.9 inside, this one only
        // 0.3. The different heights keep them from touching where they overlap in x.
        var mostlyOut = DrawnLine(0.7f, 3.5f);
        stage.Play();
        stage.Host.RunFrames(10);

        // Equal masses rule out weight as the cause of the difference below; gravity pulls both
        // alike.
        Assert.Equal(mostlyIn.Mass, mostlyOut.Mass, 3);
        Assert.True(mostlyIn.Velocity.Y > mostlyOut.Velocity.Y + 1, $"{mostlyIn.Velocity.Y} against {mostlyOut.Velocity.Y}");
    }

    [Fact]
    public void AColliderOnAChildOfABodyIsNotBlown()
    {
        Fan(0);
        var o = new SceneObject("Parent", stage.Root);
        o.Transform.Position = new Vector2(0, 2.5f);
        var body = o.AddComponent(new Body2D { GravityScale = 0 });
        // The circle is in the wind but not on the body's own object, and the fan pushes only a
        // body found beside the collider.
        new SceneObject("Child", o.Transform).AddComponent(new CircleCollider2D { Radius = 0.2f });
        stage.Play();
        stage.Host.RunFrames(10);

        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void ABoxTakesTheSizeOfItsPictureUntilToldAgain()
    {
        var resize = BoxTemplate.Build(stage.Root, new ShapeSpec { X = 0, Y = 0, W = 2, H = 1.5f });
        var sprite = resize.GetComponent<SpriteRenderer>()!;
        var box = resize.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(2, 1.5f), box.Size);

        sprite.Size = new Vector2(3, 1);
        // Changing the picture alone leaves the collider as it was; SetBox has to be called after
        // each change of size.
        Assert.Equal(new Vector2(2, 1.5f), box.Size);
        resize.SetBox();
        Assert.Equal(new Vector2(3, 1), box.Size);
    }

    [Fact]
    public void AtTimeScaleZeroNothingMovesOrCounts()
    {
        var ice = Ice(2, y: -8);
        Fan(0);
        var floater = Floater(new Vector2(0, 2.5f), 1);
        stage.Dog(3, -5);
        stage.Hive(3, 5, count: 5);
        stage.Play();
        // Play runs normally for a moment first, so the clock is stopped with the countdown and
        // the wind already at work.
        stage.Seconds(0.3f);
        stage.Engine.Clock.TimeScale = 0;
        var bees = stage.Bees.Select(b => (b, b.Transform.Position, b.state)).ToList();
        var velocity = floater.Velocity;

        // At normal speed these frames would last 2.4 seconds, longer than the ice's whole life of
        // 2.
        stage.Host.RunFrames(120);

        // An equal count also shows that the hive releases nothing while time stands still.
        Assert.Equal(bees.Count, stage.Bees.Count());
        Assert.All(bees, b =>
        {
            Assert.Equal(b.Position, b.b.Transform.Position);
            Assert.Equal(b.state, b.b.state);
        });
        Assert.Equal(velocity, floater.Velocity);
        Assert.Equal("2", ice.timeText!.Text);
        Assert.True(ice.SceneObject.ActiveSelf);
    }
}
