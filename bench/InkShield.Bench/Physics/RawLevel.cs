using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Timing;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Bench.Physics;

/// <summary>
/// A level as the physics library alone plays it: at the start of play every body of the game's world is copied,
/// with its shapes, materials, mass, velocity and layer rule, into a world of its own, and each hive releases its bees
/// at the game's pace, built as the game builds a bee's body, steering straight at the first dog with the hive's push,
/// as the game's bees stop steering once at a dog and are gone once in a hazard. Bees are bullets by the game's rule
/// (<see cref="Body2D.BulletAboveSpeed"/>). No scripts, paths, contact callbacks or devices: what the game spends
/// beyond this is its own cost.
/// </summary>
public sealed class RawLevel
{
    /// <summary>Seconds between two bees of a hive, as the game's hives release them.</summary>
    private const float SpawnInterval = 0.15f;

    private readonly World world;
    private readonly List<RawBee> bees = [];
    private readonly (Body Body, float Reach)[] movers;
    private readonly HiveState[] hives;
    private readonly AetherVector target;
    private readonly Func<int, int, bool> layersCollide;
    private int steps;

    public RawLevel(Engine game, LevelLayout layout)
    {
        var physics = game.Physics;
        layersCollide = physics.LayersCollide;
        world = new World(physics.World.Gravity);
        world.ContactManager.ContactFilter = LayersAllow;
        var copies = new List<Body>();
        foreach (var body in physics.World.BodyList)
        {
            var copy = body.DeepClone(world);
            copy.Tag = null;
            if (body.BodyType == BodyType.Dynamic)
            {
                copy.Mass = body.Mass;
            }

            copies.Add(copy);
        }

        movers = [.. copies.Where(b => b.BodyType != BodyType.Static).Select(b => (b, FastBullets.Reach(b)))];
        var dog = layout.Dogs[0];
        target = new AetherVector(dog.X, dog.Y);
        hives = [.. layout.Hives.Select(h => new HiveState(new AetherVector(h.X, h.Y), h.Count, h.Speed * GameClock.FixedStep))];
    }

    public int BeeCount => bees.Count;

    /// <summary>One physics step: bees due are released, each bee pushes at the dog, the bullet rule is applied, the world steps.</summary>
    public void Step()
    {
        var time = steps++ * GameClock.FixedStep;
        foreach (var hive in hives)
        {
            if (hive.Released < hive.Count && time >= hive.Released * SpawnInterval)
            {
                bees.Add(new RawBee(Bee(hive.At), hive.Push));
                hive.Released++;
            }
        }

        var fastest = 0f;
        foreach (var (body, reach) in movers)
        {
            fastest = body.Awake ? MathF.Max(fastest, FastBullets.PointSpeed(body, reach)) : fastest;
        }

        foreach (var bee in bees)
        {
            var way = target - bee.Body.Position;
            var length = way.Length();
            if (length > 1e-5f && !bee.AtDog)
            {
                bee.Body.ApplyForce(way * (bee.Push / length));
            }

            bee.Body.IsBullet = FastBullets.IsFast(bee.Body, fastest, BeeLogic.BulletSpeed) || FastBullets.TouchesMovingBody(bee.Body);
        }

        world.Step(GameClock.FixedStep);
        bees.RemoveAll(Settle);
    }

    /// <summary>A bee at a dog stops steering; one in a hazard is gone (true).</summary>
    private bool Settle(RawBee bee)
    {
        for (var edge = bee.Body.ContactList; edge is not null; edge = edge.Next)
        {
            if (!edge.Contact.IsTouching)
            {
                continue;
            }

            var other = edge.Contact.FixtureA.Body == bee.Body ? edge.Contact.FixtureB : edge.Contact.FixtureA;
            switch (LayerOf(other))
            {
                case Layers.Hazard:
                    world.Remove(bee.Body);
                    return true;
                case Layers.Dog:
                    bee.AtDog = true;
                    break;
            }
        }

        return false;
    }

    private Body Bee(AetherVector at)
    {
        var body = world.CreateBody(at, 0, BodyType.Dynamic);
        body.IgnoreGravity = true;
        body.LinearDamping = BeeTemplate.Damping;
        body.SleepingAllowed = false;
        var circle = body.CreateCircle(BeeTemplate.Radius, 1);
        circle.Friction = 0;
        circle.Restitution = BeeTemplate.Restitution;
        circle.Tag = Layers.Bee;
        body.Mass = BeeTemplate.Mass;
        return body;
    }

    private bool LayersAllow(Fixture a, Fixture b) =>
        LayerOf(a) is not { } first || LayerOf(b) is not { } second || layersCollide(first, second);

    private static int? LayerOf(Fixture fixture) => fixture.Tag switch
    {
        Collider2D collider => collider.Layer,
        int layer => layer,
        _ => null,
    };

    private sealed class RawBee(Body body, float push)
    {
        public Body Body { get; } = body;

        public float Push { get; } = push;

        public bool AtDog { get; set; }
    }

    private sealed class HiveState(AetherVector at, int count, float push)
    {
        public AetherVector At { get; } = at;

        public int Count { get; } = count;

        public float Push { get; } = push;

        public int Released { get; set; }
    }
}
