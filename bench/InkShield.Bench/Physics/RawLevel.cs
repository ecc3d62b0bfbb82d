using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;
using InkShield.Platform.Timing;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Bench.Physics;

/// <summary>
/// A level as the physics library alone plays it: at the start of play every body of the game's world is copied,
/// with its shapes, materials, mass, velocity and layer rule, into a world of its own. The bees the hives released as
/// play began are among them and fly on as bees; each hive then releases the rest at the game's pace (the first step a
/// spawn interval after its last bee), built as the game builds a bee's body. They bounce off what they meet with the
/// hive's bump and stop steering once at a dog. How they steer, with the hive's push, is <see cref="RawSteering"/>:
/// <list type="bullet">
/// <item>straight at the first dog from their release (the bench's first anchor: such bees keep pressing on the
/// walls between them and the dog, and bounce once a step at most);</item>
/// <item>as the game's bees fly: out along a random start direction for half a second, then along paths to the first
/// dog on the game's own path grid, a new one every 0.4 s, bouncing once for each collider they begin to touch. The
/// paths are found in <see cref="PlanPaths"/>, which the bench leaves out of the timed steps.</item>
/// </list>
/// Either way they head for the dog where it is now, as the game's do: a belt carries Level_100's dog across the
/// level, and bees sent where it stood at the start touched 17 % fewer shapes a step and made the copy's steps about
/// 1.2× cheaper than the game's. The copy's own draws (start directions, bounces) follow the play's seed,
/// so a run's plays are compared with as many different flights.
/// Bees are bullets by the game's rule (<see cref="Body2D.BulletAboveSpeed"/>). Belts carry and honey holds as in the
/// game (<see cref="RawDevices"/>), so the dog and the line move as the game's do. None of the game's scripts or
/// callbacks run beyond that, and nothing kills a bee (the game's die in hazards): what the game spends beyond this
/// is its own cost.
/// </summary>
public sealed class RawLevel
{
    private readonly World world;
    private readonly List<RawBee> bees = [];
    private readonly (Body Body, float Reach)[] movers;
    private readonly HiveState[] hives;
    private readonly Body target;
    private readonly Func<int, int, bool> layersCollide;
    private readonly Random random;
    private readonly RawSteering steering;
    private readonly PathFinder? paths;
    private readonly Dictionary<(RawBee Bee, object Other), PairTouch> touching = [];
    private readonly RawDevices devices;
    private int steps;

    /// <param name="seed">Seeds the copy's own draws (start directions, bounces), as a play's seed does the game's.</param>
    public RawLevel(Engine game, LevelLayout layout, RawSteering steering, int seed)
    {
        this.steering = steering;
        random = new Random(seed);
        paths = steering == RawSteering.AlongPaths && game.TryService<PathService>()?.Grid is { } grid ? new PathFinder(grid) : null;
        var physics = game.Physics;
        layersCollide = physics.LayersCollide;
        world = new World(physics.World.Gravity);
        world.ContactManager.ContactFilter = LayersAllow;
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
        var copied = new List<(Body Original, Body Copy)>();
        foreach (var body in physics.World.BodyList)
        {
            var copy = body.DeepClone(world);
            copy.Tag = null;
            if (body.BodyType == BodyType.Dynamic)
            {
                copy.Mass = body.Mass;
            }

            copied.Add((body, copy));
        }

        devices = new RawDevices(physics, world, copied);
        var copies = copied.Select(c => c.Copy).ToList();

        // The game's bees chase their dog where it is now (a belt may carry it), so the copy's chase the first dog's copy.
        var first = new AetherVector(layout.Dogs[0].X, layout.Dogs[0].Y);
        target = copied.Where(c => c.Original.Tag is Body2D { SceneObject.Tag: DogLogic.Tag }).Select(c => c.Copy).MinBy(b => (b.Position - first).LengthSquared())
            ?? throw new InvalidOperationException("The level has no dog to chase.");
        hives = [.. layout.Hives.Select(h => new HiveState(new AetherVector(h.X, h.Y), h.Count, h.Speed * GameClock.FixedStep, h.Bump))];

        // The hives release their first bees as play begins: those are in the world already, and fly on from here.
        var released = copies.Where(b => b.FixtureList.Any(f => LayerOf(f) == Layers.Bee)).ToList();
        foreach (var body in released)
        {
            Release(hives.MinBy(h => (h.At - body.Position).LengthSquared())!, body, 0);
        }

        movers = [.. copies.Except(released).Where(b => b.BodyType != BodyType.Static).Select(b => (b, FastBullets.Reach(b)))];
    }

    public int BeeCount => bees.Count;

    /// <summary>The copy's world, for counting what it holds.</summary>
    internal World World => world;

    private float Time => steps * GameClock.FixedStep;

    /// <summary>Along paths: each bee past its start whose path is due gets a new one from where it is to the dog.</summary>
    public void PlanPaths()
    {
        if (paths is null)
        {
            return;
        }

        foreach (var bee in bees)
        {
            if (!bee.AtDog && Time >= bee.NextPathAt)
            {
                var found = paths.FindPath(bee.Body.Position.ToNumerics(), target.Position.ToNumerics());
                if (!found.HasError)
                {
                    (bee.Waypoints, bee.CurrentWaypoint) = (found.Waypoints, 0);
                }

                bee.NextPathAt += BeeSpawner.PathUpdateRate;
            }
        }
    }

    /// <summary>One physics step: bees due are released, each bee pushes, the bullet rule is applied, the world steps.</summary>
    public void Step()
    {
        var time = Time;
        steps++;
        foreach (var hive in hives)
        {
            if (hive.Released < hive.Count && time >= hive.NextAt)
            {
                Release(hive, Bee(hive.At), time);
            }
        }

        var fastest = 0f;
        foreach (var (body, reach) in movers)
        {
            fastest = body.Awake ? MathF.Max(fastest, FastBullets.PointSpeed(body, reach)) : fastest;
        }

        foreach (var bee in bees)
        {
            if (!bee.AtDog)
            {
                Steer(bee, time);
            }

            foreach (var bounce in bee.Bounces)
            {
                bee.Body.ApplyForce(BeeLogic.BounceForce(bounce, -random.Next(2), bee.Bump).ToAether());
            }

            bee.Bounces.Clear();

            bee.Body.IsBullet = FastBullets.IsFast(bee.Body, fastest, BeeLogic.BulletSpeed) || FastBullets.TouchesMovingBody(bee.Body);
        }

        world.Step(GameClock.FixedStep);
        devices.AfterStep(world);
        bees.ForEach(Settle);
    }

    /// <summary>A hive's next bee, and when the one after it is due: the game's hives wait a spawn interval from each release.</summary>
    private void Release(HiveState hive, Body body, float time)
    {
        var startAngle = steering == RawSteering.AlongPaths ? random.Next(BeeSpawner.MinStartAngle, BeeSpawner.MaxStartAngle) : 0;
        var bee = new RawBee(body, hive.Push, hive.Bump, Angles.Rotate(System.Numerics.Vector2.UnitY, startAngle).ToAether(), time + BeeLogic.StartPhaseSeconds);
        body.Tag = bee;
        bees.Add(bee);
        hive.Released++;
        hive.NextAt = time + BeeSpawner.SpawnInterval;
    }

    private void Steer(RawBee bee, float time)
    {
        if (steering == RawSteering.StraightAtDog)
        {
            var way = target.Position - bee.Body.Position;
            var length = way.Length();
            if (length > 1e-5f)
            {
                bee.Body.ApplyForce(way * (bee.Push / length));
            }
        }
        else if (time < bee.FollowsFrom)
        {
            bee.Body.ApplyForce(bee.StartDirection * bee.Push);
        }
        else if (bee.Waypoints is { } waypoints && bee.CurrentWaypoint < waypoints.Count)
        {
            var way = waypoints[bee.CurrentWaypoint].ToAether() - bee.Body.Position;
            var length = way.Length();
            if (length > 1e-5f)
            {
                bee.Body.ApplyForce(way * (bee.Push / length));
            }

            if (length < BeeLogic.WaypointReach)
            {
                bee.CurrentWaypoint++;
            }
        }
    }

    /// <summary>
    /// A bee meeting something solid bounces off it in the next step, along the velocity it met it with. Straight at
    /// the dog: once a step, on the first shape it begins to touch, at the bodies' centres. Along paths, as the game's
    /// contact callbacks tell a bee: once for each collider it begins to touch (a line's chain of segments is one, and
    /// one it let go of earlier in the same step is still touching), at the contact point.
    /// </summary>
    private bool OnBegin(Contact contact)
    {
        devices.OnBegin(contact);
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        if (a.IsSensor || b.IsSensor)
        {
            return true;
        }

        foreach (var (self, other) in new[] { (a, b), (b, a) })
        {
            if (self.Body.Tag is not RawBee bee || LayerOf(other) == Layers.Dog)
            {
                continue;
            }

            if (steering == RawSteering.StraightAtDog)
            {
                if (bee.Bounces.Count == 0)
                {
                    var relative = other.Body.LinearVelocity - self.Body.LinearVelocity;
                    bee.Bounces.Add(new System.Numerics.Vector2(relative.X, relative.Y));
                }

                continue;
            }

            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, (bee, ColliderOf(other)), out var known);
            var enters = pair.Count++ == 0 && !(known && pair.ReleasedInStep == steps);
            if (enters)
            {
                contact.GetWorldManifold(out _, out FixedArray2<AetherVector> points);
                var at = contact.Manifold.PointCount > 0 ? points[0] : self.Body.WorldCenter;
                var relative = other.Body.GetLinearVelocityFromWorldPoint(at) - self.Body.GetLinearVelocityFromWorldPoint(at);
                bee.Bounces.Add(new System.Numerics.Vector2(relative.X, relative.Y));
            }
        }

        return true;
    }

    private void OnEnd(Contact contact)
    {
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        if (steering == RawSteering.StraightAtDog || a.IsSensor || b.IsSensor)
        {
            return;
        }

        foreach (var (self, other) in new[] { (a, b), (b, a) })
        {
            if (self.Body.Tag is RawBee bee)
            {
                ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(touching, (bee, ColliderOf(other)));
                if (!Unsafe.IsNullRef(ref pair) && --pair.Count == 0)
                {
                    pair.ReleasedInStep = steps;
                }
            }
        }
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

    /// <summary>The game's collider a copied shape was made from; a bee's own shape stands for its body.</summary>
    private static object ColliderOf(Fixture fixture) => fixture.Tag as Collider2D ?? (object)fixture.Body;

    private bool LayersAllow(Fixture a, Fixture b) =>
        LayerOf(a) is not { } first || LayerOf(b) is not { } second || layersCollide(first, second);

    private static int? LayerOf(Fixture fixture) => fixture.Tag switch
    {
        Collider2D collider => collider.Layer,
        int layer => layer,
        _ => null,
    };

    private sealed class RawBee(Body body, float push, float bump, AetherVector startDirection, float followsFrom)
    {
        public Body Body { get; } = body;

        public float Push { get; } = push;

        public float Bump { get; } = bump;

        public AetherVector StartDirection { get; } = startDirection;

        /// <summary>The game time at which the bee's start is over and it follows paths.</summary>
        public float FollowsFrom { get; } = followsFrom;

        public float NextPathAt { get; set; } = followsFrom;

        public IReadOnlyList<System.Numerics.Vector2>? Waypoints { get; set; }

        public int CurrentWaypoint { get; set; }

        public bool AtDog { get; set; }

        /// <summary>The velocities of what the bee met relative to it, until the bounces are pushed.</summary>
        public List<System.Numerics.Vector2> Bounces { get; } = [];
    }

    /// <summary>How many shapes of a bee and one collider touch, and the step in which they last stopped touching.</summary>
    private struct PairTouch
    {
        public int Count;

        public int ReleasedInStep;
    }

    private sealed class HiveState(AetherVector at, int count, float push, float bump)
    {
        public AetherVector At { get; } = at;

        public int Count { get; } = count;

        public float Push { get; } = push;

        public float Bump { get; } = bump;

        public int Released { get; set; }

        public float NextAt { get; set; }
    }
}
