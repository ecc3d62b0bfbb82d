/*
 * Checks that honey grips drawn lines at the spot they touch, only during play, and lets rocks,
 * crates and bees go. Each test builds a pad, runs a frame, draws or places the bodies and then
 * starts play. The result is read in two ways: from the pad's own record of what it holds, and
 * from how far the bodies moved. The splats it leaves are counted among its children.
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

public sealed class HoneyTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    private HoneyLogic Honey(float x, float y, float rot = 0) =>
        HoneyTemplate.Build(stage.Root, new HoneySpec { X = x, Y = y, W = 2, H = 0.6f, Rot = rot });

    private static Line DrawnLine(Vector2 from, Vector2 to)
    {
        // The line's object starts at the origin and its points are laid out from there, so its
        // body's position later reads as the distance moved since drawing.
        var line = LineTemplate.Line.Clone(Vector2.Zero);
        var steps = (int)(Vector2.Distance(from, to) / 0.12f);
        for (var i = 0; i <= steps; i++)
        {
            line.SetPosition(Vector2.Lerp(from, to, i / (float)steps));
        }

        return line;
    }

    /// <summary>
    /// Splats are direct children of the pad, told from its other children by name alone.
    /// </summary>
    private static IEnumerable<SceneObject> Splats(HoneyLogic pad) => pad.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "HoneySplat");

    /// <summary>
    /// A line lying over the pad's right end with most of it beyond the edge: on a plain wall it tips off, on honey
    /// it stays where it touched. A second line, clear of everything, falls either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALineTouchingHoneyStaysWhereItTouchedWhileOthersFall(bool honey)
    {
        var pad = honey ? Honey(0, 0) : null;
        if (!honey)
        {
            // The control is a wall of the same place and size, so only the honey can explain a
            // line that stays. There is no pad in this case, and the checks on it are kept to the
            // honey branch.
            WallTemplate.Build(stage.Root, new ShapeSpec { X = 0, Y = 0, W = 2, H = 0.6f });
        }

        stage.Host.RunFrame();
        // The pad ends at x 1 and the line's middle is at 1.8, so its weight hangs beyond the edge
        // and it must tip unless held.
        var over = DrawnLine(new Vector2(0.2f, 0.42f), new Vector2(3.4f, 0.42f));
        var clear = DrawnLine(new Vector2(-4.5f, 2), new Vector2(-2.5f, 2));
        stage.States.ChangeState(GameState.Play);
        stage.Seconds(3);

        var overBody = over.GetComponent<Body2D>()!;
        var clearBody = clear.GetComponent<Body2D>()!;
        Assert.True(clearBody.Position.Y < -20, $"the clear line is at {clearBody.Position}");
        if (honey)
        {
            Assert.True(pad!.Holds(overBody));
            Assert.Equal(0, overBody.Rotation, 2f);
            // The line is drawn at 0.42, over a top at 0.3, so it may sink by up to 0.1 before it
            // rests.
            Assert.InRange(overBody.Position.Y, -0.1f, 0.02f);
            Assert.Equal(0, overBody.Position.X, 0.05f);
            // Three seconds of lasting contact leave a single splat, on the pad's top and near its
            // right end.
            var splat = Assert.Single(Splats(pad));
            Assert.InRange(splat.Transform.Position.X, 0.1f, 1.1f);
            Assert.Equal(0.3f, splat.Transform.Position.Y, 0.1f);
        }
        else
        {
            Assert.True(overBody.Position.Y < -5, $"the line over the wall is at {overBody.Position}");
        }
    }

    [Fact]
    public void HoneyHoldsNothingWhileDrawing()
    {
        var pad = Honey(0, 0);
        stage.Host.RunFrame();
        var line = DrawnLine(new Vector2(-0.8f, 0.42f), new Vector2(0.8f, 0.42f));
        stage.Seconds(1);

        Assert.False(pad.Holds(line.GetComponent<Body2D>()!));
        Assert.Empty(Splats(pad));
    }

    [Fact]
    public void ARockAndACrateSlideOffATiltedPadThatHoldsALine()
    {
        var pad = Honey(0, 0, rot: -40);
        var rock = HazardTemplate.Build(stage.Root, new HazardSpec { Kind = "Rock", X = -0.3f, Y = 0.9f, R = 0.3f, Moving = true }).GetComponent<Body2D>()!;
        var crateObject = new SceneObject("Crate", stage.Root);
        // Along the tilted normal this point lies 0.5 from the pad's centre, which is half the pad
        // (0.3) plus half the crate (0.2). With the same turn of -40 degrees the crate starts flat
        // on the surface.
        crateObject.Transform.Position = new Vector2(0.3f, 0.4f);
        crateObject.Transform.Rotation = -40;
        var crate = crateObject.AddComponent<Body2D>();
        crateObject.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f), Friction = 0.4f });
        stage.Host.RunFrame();
        // Drawn above the raised left end, out of the way of the rock and the crate, which slide
        // down to the right.
        var line = DrawnLine(new Vector2(-1.2f, 1.3f), new Vector2(-0.9f, 1.3f));
        stage.States.ChangeState(GameState.Play);
        stage.Seconds(3);

        Assert.True(pad.Holds(line.GetComponent<Body2D>()!));
        Assert.False(pad.Holds(rock));
        Assert.False(pad.Holds(crate));
        Assert.True(rock.Position.Y < -3, $"the rock is at {rock.Position}");
        Assert.True(crate.Position.Y < -3, $"the crate is at {crate.Position}");
    }

    [Fact]
    public void BeesFlyOnAfterBumpingIntoHoney()
    {
        var pad = Honey(0, 0);
        stage.Dog(0, -3);
        stage.OpenGrid();
        // The dog is below the pad and the bee above it, facing down, so its way to the target
        // leads into the honey.
        var bee = stage.Bee(new Vector2(0, 1.5f), -90, stage.Engine.Lifecycle.Objects.Single(o => o.Tag == DogLogic.Tag));
        stage.Play();
        stage.Seconds(1);
        var body = bee.GetComponent<Body2D>()!;
        var at = body.Position;
        stage.Seconds(1);

        Assert.False(pad.Holds(body));
        Assert.Empty(Splats(pad));
        // The position is compared over the second second, after the bee has had time to reach the
        // pad; a stuck bee would hardly move.
        Assert.True(Vector2.Distance(at, body.Position) > 0.3f, $"the bee stayed at {at}");
    }
}
