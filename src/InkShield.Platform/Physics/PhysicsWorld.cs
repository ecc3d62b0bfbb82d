using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// The 2D physics world: gravity (0, −9.81), stepped once per fixed step by the frame loop. Contact and trigger
/// callbacks of a step run right after it (see <see cref="ContactTracker"/>). Layers collide as the matrix says
/// (all with all until changed); casts take a layer mask, bit n standing for layer n.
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
        Contacts = new ContactTracker(World);
        queries = new ShapeQueries(World);
        wakeCallback = WakeDynamic;
    }

    internal Engine Engine { get; }

    internal World World { get; }

    internal ContactTracker Contacts { get; }

    public Vector2 Gravity => World.Gravity.ToNumerics();

    public int BodyCount => World.BodyList.Count;

    /// <summary>Lets colliders on <paramref name="layerA"/> and <paramref name="layerB"/> collide or pass through each other (both ways).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        matrix.Set(layerA, layerB, collide);
        foreach (var body in World.BodyList)
        {
            foreach (var fixture in body.FixtureList)
            {
                (fixture.Tag as Collider2D)?.ApplyFilter();
            }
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

    internal int LayerMaskFor(int layer) => matrix.MaskFor(layer);

    internal int NextColliderId() => ++lastColliderId;

    internal void Track(Body2D body) => bodies.Add(body);

    internal void Untrack(Body2D body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        foreach (var body in bodies)
        {
            body.BeforeStep();
        }

        World.Step(dt);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }

        Contacts.AfterStep();
    }

    /// <summary>
    /// Makes sure new shapes are seen: a moving holder is woken; around a static one, sleeping bodies in reach are
    /// (the library never updates a contact between a static shape and a sleeping body).
    /// </summary>
    internal void WakeAround(Body holder, List<Fixture> fixtures)
    {
        if (holder.BodyType != BodyType.Static)
        {
            holder.Awake = true;
            return;
        }

        foreach (var fixture in fixtures)
        {
            for (var child = 0; child < fixture.ProxyCount; child++)
            {
                World.QueryAABB(wakeCallback, ref fixture.Proxies[child].AABB);
            }
        }
    }

    private static bool WakeDynamic(Fixture fixture)
    {
        if (fixture.Body.BodyType == BodyType.Dynamic)
        {
            fixture.Body.Awake = true;
        }

        return true;
    }
}
