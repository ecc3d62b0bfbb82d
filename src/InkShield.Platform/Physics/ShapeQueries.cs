using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// Circle and line casts against a layer mask. Triggers are found like solid colliders.
/// One instance per world; its callbacks are cached so a query allocates nothing.
/// </summary>
internal sealed class ShapeQueries
{
    private readonly World world;
    private readonly CircleShape probe = new(0.1f, 0);
    private readonly QueryReportFixtureDelegate overlapCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private AetherTransform probeTransform;
    private AABB probeBounds;
    private int mask;
    private Collider2D? found;

    public ShapeQueries(World world)
    {
        this.world = world;
        overlapCallback = ReportOverlap;
        rayCallback = ReportRay;
    }

    /// <summary>
    /// The first collider of the masked layers that a circle of <paramref name="radius"/> touches as it moves from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="distance"/>; with a zero direction
    /// or distance, a collider within <paramref name="radius"/> of the origin. The sweep is checked in steps of half the
    /// radius. Boxes and edges count up to 0.01 beyond their drawn surface (the library's polygon skin).
    /// </summary>
    public Collider2D? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        if (direction == Vector2.Zero || distance <= 0)
        {
            return Overlap(origin, radius, layerMask);
        }

        var unit = Vector2.Normalize(direction);
        var stepLength = radius / 2;
        var steps = (int)MathF.Ceiling(distance / stepLength);
        for (var i = 0; i <= steps; i++)
        {
            if (Overlap(origin + (unit * MathF.Min(i * stepLength, distance)), radius, layerMask) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// The masked collider closest to <paramref name="from"/> that the segment to <paramref name="to"/> crosses.
    /// A segment that starts inside a box does not report that box; a zero-length one reports nothing.
    /// </summary>
    public Collider2D? LineCast(Vector2 from, Vector2 to, int layerMask)
    {
        if (from == to)
        {
            return null;
        }

        mask = layerMask;
        found = null;
        world.RayCast(rayCallback, from.ToAether(), to.ToAether());
        return found;
    }

    private Collider2D? Overlap(Vector2 origin, float radius, int layerMask)
    {
        probe.Radius = radius;
        var center = origin.ToAether();
        probeTransform = new AetherTransform(center, 0);
        probeBounds = new AABB(center, radius * 2, radius * 2);
        mask = layerMask;
        found = null;
        world.QueryAABB(overlapCallback, ref probeBounds);
        return found;
    }

    private bool Masked(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        return collider is not null && ((1 << collider.Layer) & mask) != 0;
    }

    private bool ReportOverlap(Fixture fixture)
    {
        if (!Masked(fixture, out var collider))
        {
            return true;
        }

        fixture.Body.GetTransform(out var bodyTransform);
        for (var child = 0; child < fixture.ProxyCount; child++)
        {
            if (AABB.TestOverlap(ref fixture.Proxies[child].AABB, ref probeBounds)
                && Collision.TestOverlap(probe, 0, fixture.Shape, child, ref probeTransform, ref bodyTransform))
            {
                found = collider;
                return false;
            }
        }

        return true;
    }

    private float ReportRay(Fixture fixture, AetherVector point, AetherVector normal, float fraction)
    {
        if (!Masked(fixture, out var collider))
        {
            return -1;
        }

        found = collider;
        return fraction;
    }
}
