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
/// bouncing off what it meets with the hive's bump and no longer steering once at a dog, as the game's bees do (they
/// also fly round hazards, which these cannot, so these pass through: a bee the game loses there is a rare case). Bees are bullets by the game's rule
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
    private readonly Random random = new(1);
    private int steps;

    public RawLevel(Engine game, LevelLayout layout)
    {
        var physics = game.Physics;
        layersCollide = physics.LayersCollide;
        world = new World(physics.World.Gravity);
        world.ContactManager.ContactFilter = LayersAllow;
        world.ContactManager.BeginContact = OnBegin;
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
        hives = [.. layout.Hives.Select(h => new HiveState(new AetherVector(h.X, h.Y), h.Count, h.Speed * GameClock.FixedStep, h.Bump))];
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
                var bee = new RawBee(Bee(hive.At), hive.Push, hive.Bump);
                bee.Body.Tag = bee;
                bees.Add(bee);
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

            if (bee.Bounce is { } bounce)
            {
                bee.Body.ApplyForce(BeeLogic.BounceForce(bounce, -random.Next(2), bee.Bump).ToAether());
                bee.Bounce = null;
            }

            bee.Body.IsBullet = FastBullets.IsFast(bee.Body, fastest, BeeLogic.BulletSpeed) || FastBullets.TouchesMovingBody(bee.Body);
        }

        world.Step(GameClock.FixedStep);
        bees.ForEach(Settle);
    }

    /// <summary>A bee meeting something solid bounces off it in the next step, along the velocity it met it with.</summary>
    private bool OnBegin(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        if (a.IsSensor || b.IsSensor)
        {
            return true;
        }

        foreach (var (self, other) in new[] { (a, b), (b, a) })
        {
            if (self.Body.Tag is RawBee bee && bee.Bounce is null && LayerOf(other) != Layers.Dog)
            {
                var relative = other.Body.LinearVelocity - self.Body.LinearVelocity;
                bee.Bounce = new System.Numerics.Vector2(relative.X, relative.Y);
            }
        }

        return true;
    }

    /// <summary>A bee at a dog stops steering.</summary>
    private static void Settle(RawBee bee)
    {
        for (var edge = bee.Body.ContactList; edge is not null && !bee.AtDog; edge = edge.Next)
        {
            var other = edge.Contact.FixtureA.Body == bee.Body ? edge.Contact.FixtureB : edge.Contact.FixtureA;
            bee.AtDog = edge.Contact.IsTouching && LayerOf(other) == Layers.Dog;
        }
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

    private sealed class RawBee(Body body, float push, float bump)
    {
        public Body Body { get; } = body;

        public float Push { get; } = push;

        public float Bump { get; } = bump;

        public bool AtDog { get; set; }

        /// <summary>The velocity of what the bee met relative to it, until the bounce is pushed.</summary>
        public System.Numerics.Vector2? Bounce { get; set; }
    }

    private sealed class HiveState(AetherVector at, int count, float push, float bump)
    {
        public AetherVector At { get; } = at;

        public int Count { get; } = count;

        public float Push { get; } = push;

        public float Bump { get; } = bump;

        public int Released { get; set; }
    }
}
