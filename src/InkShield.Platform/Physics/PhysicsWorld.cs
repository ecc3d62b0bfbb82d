using System.Diagnostics;
using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// The 2D physics world: gravity (0, −9.81), stepped once per fixed step by the frame loop. Contact and trigger
/// callbacks of a step run right after it (see <see cref="ContactTracker"/>): collision and trigger enters once per
/// collider pair, then a trigger stay for every pair overlapping at the end of the step (the entering step included). Layers collide as the matrix says
/// (all with all until changed; checked by the world's contact filter, so all 32 layers work);
/// casts take a layer mask, bit n standing for layer n.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Body2D> bodies = [];
    private readonly LayerCollisionMatrix matrix = new();
    private readonly ShapeQueries queries;
    private readonly QueryReportFixtureDelegate wakeCallback;
    private int lastColliderId;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        World = new World(new AetherVector(0, -9.81f));
        World.ContactManager.ContactFilter = LayersAllow;
        Contacts = new ContactTracker(World);
        queries = new ShapeQueries(World);
        wakeCallback = WakeDynamic;
    }

    internal Engine Engine { get; }

    internal World World { get; }

    internal ContactTracker Contacts { get; }

    public Vector2 Gravity => World.Gravity.ToNumerics();

    public int BodyCount => World.BodyList.Count;

    /// <summary>The wall time of the library's last world step, for the benchmarks.</summary>
    internal TimeSpan LastStepTime { get; private set; }

    /// <summary>Lets colliders on <paramref name="layerA"/> and <paramref name="layerB"/> collide or pass through each other (both ways).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        matrix.Set(layerA, layerB, collide);

        // The filter is asked when a pair first meets, so pairs that already met are rebuilt to be asked again.
        var built = World.BodyList.SelectMany(b => b.FixtureList).Select(f => f.Tag).OfType<Collider2D>().Distinct().ToArray();
        foreach (var collider in built)
        {
            collider.Rebuild();
        }
    }

    public bool LayersCollide(int layerA, int layerB)
    {
        LayerCollisionMatrix.Check(layerA);
        LayerCollisionMatrix.Check(layerB);
        return matrix.Collides(layerA, layerB);
    }

    /// <inheritdoc cref="ShapeQueries.CircleCast"/>
    public Collider2D? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask) =>
        queries.CircleCast(origin, radius, direction, distance, layerMask);

    /// <inheritdoc cref="ShapeQueries.LineCast"/>
    public Collider2D? LineCast(Vector2 from, Vector2 to, int layerMask) => queries.LineCast(from, to, layerMask);

    /// <summary>What casts on the masked layers can see, to share work done from them between worlds; null when it cannot be told.</summary>
    public ShapeFingerprint? Fingerprint(int layerMask) => new ShapeFingerprinting(World).Take(layerMask);

    internal int NextColliderId() => ++lastColliderId;

    /// <summary>Hooked on the first moving surface, so worlds without one pay nothing before each solve.</summary>
    internal void UseMovingSurfaces() => World.ContactManager.PreSolve ??= MovingSurfaces.PreSolve;

    internal void Track(Body2D body) => bodies.Add(body);

    internal void Untrack(Body2D body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        var fastest = 0f;
        var anyGated = false;
        foreach (var body in bodies)
        {
            body.BeforeStep();
            if (body.GatesBullet)
            {
                anyGated = true;
            }
            else
            {
                fastest = MathF.Max(fastest, body.PointSpeed());
            }
        }

        if (anyGated)
        {
            DecideBullets(fastest);
        }

        var stepStart = Stopwatch.GetTimestamp();
        World.Step(dt);
        LastStepTime = Stopwatch.GetElapsedTime(stepStart);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }

        Contacts.AfterStep();
    }

    private void DecideBullets(float fastest)
    {
        foreach (var body in bodies)
        {
            if (body.GatesBullet)
            {
                body.DecideBullet(fastest);
            }
        }
    }

    /// <summary>
    /// Wakes the dynamic bodies that new fixtures reach: the library never updates a contact between two sleeping
    /// bodies, or a sleeping one and a static one, so a new shape (a trigger switched on, a box placed) would go unseen.
    /// A kinematic holder is not woken: an awake kinematic body re-checks every shape each step.
    /// </summary>
    internal void WakeAround(List<Fixture> fixtures, int firstNew)
    {
        for (var i = firstNew; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            for (var child = 0; child < fixture.ProxyCount; child++)
            {
                World.QueryAABB(wakeCallback, ref fixture.Proxies[child].AABB);
            }
        }
    }

    private bool LayersAllow(Fixture a, Fixture b) =>
        a.Tag is not Collider2D first || b.Tag is not Collider2D second || matrix.Collides(first.Layer, second.Layer);

    private static bool WakeDynamic(Fixture fixture)
    {
        if (fixture.Body.BodyType == BodyType.Dynamic)
        {
            fixture.Body.Awake = true;
        }

        return true;
    }
}
