/*
 * Builds whole levels from a layout and checks that the parts work together: bees find a way to
 * the dog, a drawn arch keeps them out, and the path grid matches the solids. Each test starts
 * from the same small layout, changes it before building, and then runs a frame so that the level
 * starts and the grid is scanned. The last test instead looks through the built objects for the
 * values and layers taken from the layout.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Actors;

public sealed class LevelWorldTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A new layout comes with each call, so a test can change its own freely. The platform spans x
    /// -4.5 to 1.5 at y 1, and the straight way from hive to dog crosses that height near x -0.7,
    /// so bees have to go around.
    /// </summary>
    private static LevelLayout Simple() => new()
    {
        Dogs = [new PointSpec { X = 1, Y = -6.4f }],
        Hives = [new HiveSpec { X = -2, Y = 7, Count = 4, Speed = 250, Bump = 50 }],
        Walls = [new ShapeSpec { X = 0, Y = -8, W = 11, H = 2 }, new ShapeSpec { X = -1.5f, Y = 1, W = 6, H = 0.6f }],
        Solution = [[-2, -4], [2, -4]],
    };

    /// <summary>
    /// Inactive objects are included because some parts are switched off until play begins.
    /// </summary>
    private static IEnumerable<T> All<T>(SceneObject world) where T : class => world.GetComponentsInChildren<T>(includeInactive: true);

    [Fact]
    public void BeesReachAnUnprotectedDogAroundAPlatform()
    {
        LevelWorld.Build(Simple());
        var dog = Assert.Single(stage.Engine.Lifecycle.Objects, o => o.Tag == "Dog").GetComponent<DogLogic>()!;
        stage.Play();

        // Seven seconds at 50 frames a second.
        Assert.True(stage.Host.RunUntil(() => !dog.alive, 7 * 50), "the bees never reached the dog");
        Assert.Equal(1, stage.LogCount("Hit"));
    }

    [Fact]
    public void ADogUnderADrawnArchOutlastsTheSwarmForTheWholeCountdown()
    {
        var layout = Simple();
        // These replace the layout's single hive, so 20 bees come from both sides.
        layout.Hives = [new HiveSpec { X = -3, Y = 7, Count = 10 }, new HiveSpec { X = 3, Y = 7, Count = 10, Speed = 300 }];
        LevelWorld.Build(layout);
        var dog = Assert.Single(stage.Engine.Lifecycle.Objects, o => o.Tag == "Dog").GetComponent<DogLogic>()!;
        stage.Host.RunFrame();

        // An arch standing on the floor over the dog, drawn as a finger would: a point every 0.12.
        var line = LineTemplate.Line.Clone(Vector2.Zero);
        // An angle of 0.12 / 2.2 on a radius of 2.2 gives an arc of 0.12 between points. The arch
        // runs from x 3.2 over the dog to about -1.2, and its feet are 0.15 above the floor's top
        // at -7.
        for (var a = 0f; a <= MathF.PI; a += 0.12f / 2.2f)
        {
            line.SetPosition(new Vector2(1 + (MathF.Cos(a) * 2.2f), -6.85f + (MathF.Sin(a) * 2.2f)));
        }

        stage.States.ChangeState(GameState.Play);
        stage.Seconds(7);

        // With fewer than all 20 bees present the arch would have been tested by a smaller swarm.
        Assert.Equal(20, stage.Bees.Count());
        Assert.True(dog.alive, "a bee got through the line");
        // The arch's radius is 2.2, so a bee within 1.2 of the dog would be well inside it.
        Assert.All(stage.Bees, b => Assert.True(Vector2.Distance(b.Transform.Position, dog.Transform.Position) > 1.2f, $"a bee inside the arch at {b.Transform.Position}"));
    }

    [Fact]
    public void ThePathGridIsScannedFromTheStaticSolidsWhenTheLevelStarts()
    {
        var layout = Simple();
        layout.Hazards = [new HazardSpec { Kind = "Lava", X = 4, Y = -4, W = 2, H = 1, Trigger = true }, new HazardSpec { Kind = "Spike", X = -4, Y = -6.6f, W = 2, H = 0.8f }];
        LevelWorld.Build(layout);
        stage.Host.RunFrame();

        var grid = stage.Engine.Service<PathService>().Grid!;
        Assert.False(grid.IsFreeAt(new Vector2(-1.5f, 1)));
        Assert.False(grid.IsFreeAt(new Vector2(0, -8)));
        Assert.False(grid.IsFreeAt(new Vector2(-4, -6.6f)));
        // The lava is a trigger and bees can fly through it, so its cells stay free, unlike those
        // of the solid spike above.
        Assert.True(grid.IsFreeAt(new Vector2(4, -4)));
        Assert.True(grid.IsFreeAt(new Vector2(3, 4)));
    }

    [Fact]
    public void APlayOfTheSameLayoutSharesTheGridAndAMovedWallGetsItsOwn()
    {
        static NavigationGrid Scan(LevelLayout layout)
        {
            // Build is given only the layout, so the stage has to exist before it. Each scan has a
            // stage of its own, and the grid is still read after that stage is disposed.
            using var play = new ActorStage();
            LevelWorld.Build(layout);
            play.Host.RunFrame();
            return play.Engine.Service<PathService>().Grid!;
        }

        var first = Scan(Simple());
        var again = Scan(Simple());
        var moved = Simple();
        // The platform moves from x -4.5..1.5 to -0.5..5.5, so the point (-4, 1) is blocked in the
        // old grid and free in the new one.
        moved.Walls[1] = new ShapeSpec { X = 2.5f, Y = 1, W = 6, H = 0.6f };
        var changed = Scan(moved);

        // The two layouts are separate objects with equal contents, so the grid is shared by what
        // a layout holds and not by which instance it is.
        Assert.Same(first, again);
        Assert.NotSame(first, changed);
        Assert.False(first.IsFreeAt(new Vector2(-4, 1)));
        Assert.True(changed.IsFreeAt(new Vector2(-4, 1)), "the grid of the moved wall still has the old wall");
    }

    [Fact]
    public void BeltsAndHoneyAreBuiltAsSolidsThePathGridGoesAround()
    {
        var layout = Simple();
        layout.Belts = [new BeltSpec { X = 3, Y = -3, W = 2.4f, H = 0.5f, Rot = 10, Speed = 2 }];
        layout.Honey = [new HoneySpec { X = -3, Y = -3, W = 1.5f, H = 0.6f }];
        var world = LevelWorld.Build(layout);
        stage.Host.RunFrame();

        var grid = stage.Engine.Service<PathService>().Grid!;
        Assert.False(grid.IsFreeAt(new Vector2(3, -3)));
        Assert.False(grid.IsFreeAt(new Vector2(-3, -3)));
        // The gap between the two pieces is free, so each blocks only its own surroundings.
        Assert.True(grid.IsFreeAt(new Vector2(0, -3)));
        var belt = Assert.Single(All<BeltLogic>(world));
        Assert.Equal((Layers.Obstacle, 2f, 10f), (belt.SceneObject.Layer, belt.speed, belt.Transform.Rotation));
        Assert.Equal(new Vector2(2.4f, 0.5f), belt.GetComponent<BoxCollider2D>()!.Size);
        var honey = Assert.Single(All<HoneyLogic>(world));
        Assert.Equal(Layers.Obstacle, honey.SceneObject.Layer);
        Assert.Equal(new Vector2(1.5f, 0.6f), honey.GetComponent<BoxCollider2D>()!.Size);
    }

    [Fact]
    public void EveryPieceOfTheLayoutIsBuiltOnItsLayer()
    {
        var layout = Simple();
        layout.Hazards = [new HazardSpec { Kind = "Rock", X = 3, Y = 3, R = 0.6f, Moving = true }, new HazardSpec { Kind = "Toxin", X = -3, Y = -6.5f, W = 2, H = 1, Trigger = true }];
        layout.Fans = [new FanSpec { X = 4, Y = -5, Rot = 90, W = 2, H = 4, Force = 35 }];
        layout.Ice = [new IceSpec { X = 0, Y = -3, W = 2, H = 0.5f, Life = 3 }];
        layout.Boxes = [new ShapeSpec { X = 2, Y = -5, W = 1.2f, H = 1.2f }];
        layout.NoDraw = [new ShapeSpec { X = 0, Y = 5, W = 4, H = 2 }];
        var world = LevelWorld.Build(layout);

        var hive = Assert.Single(All<BeeSpawner>(world));
        Assert.Equal((4, 250f, 50f), (hive.beesCount, hive.beeSpeed, hive.beeBump));
        Assert.Equal(Layers.Obstacle, hive.SceneObject.Layer);
        var dog = Assert.Single(All<DogLogic>(world));
        var visual = dog.GetComponentInChildren<DogVisual>()!;
        Assert.Equal(Layers.DogZone, visual.SceneObject.Layer);
        Assert.True(visual.GetComponent<CircleCollider2D>()!.IsTrigger);
        // The comparison includes the order, which follows the layout's list; the next check but
        // one relies on the rock being first.
        Assert.Equal([DamageType.Rock, DamageType.Toxin], All<DamageObject>(world).Select(d => d.type));
        Assert.All(All<DamageObject>(world), d => Assert.Equal(Layers.Hazard, d.SceneObject.Layer));
        // The rock is marked as moving, so it needs a body of its own.
        Assert.NotNull(All<DamageObject>(world).First().GetComponent<Body2D>());
        var fan = Assert.Single(All<FanLogic>(world));
        Assert.Equal(90, fan.Transform.Rotation, 0.01f);
        Assert.Equal(35, fan.windArea!.GetComponent<WindArea>()!.windForce);
        Assert.Equal(Layers.Wind, fan.windArea.Layer);
        Assert.Equal(3, Assert.Single(All<IceLogic>(world)).lifeTime);
        Assert.Equal(new Vector2(1.2f, 1.2f), Assert.Single(All<ResizeLogic>(world)).GetComponent<BoxCollider2D>()!.Size);
        // The area where drawing is barred must be a trigger, so that it doesn't block bodies.
        Assert.Single(world.Transform.Children, c => c.SceneObject.Layer == Layers.NoDraw && c.SceneObject.GetComponent<BoxCollider2D>()!.IsTrigger);
        // The layout has two walls, and the one added makes three. The name is needed because
        // other pieces, such as the hive, share the layer.
        Assert.Equal(3, world.Transform.Children.Count(c => c.SceneObject.Layer == Layers.Obstacle && c.SceneObject.Name == "Wall") + 1);
    }
}
