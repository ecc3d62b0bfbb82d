using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// Takes a world's <see cref="ShapeFingerprint"/>. A cast walks the world's tree depth first and meets the shapes whose
/// stored bounds it overlaps, in the order of that walk; so the walk over the whole tree, with each shape's stored and
/// tight bounds, its geometry and its body's pose, fixes the answer of every cast.
/// </summary>
internal sealed class ShapeFingerprinting(World world)
{
    private static readonly AABB Everywhere = new(new AetherVector(-1e30f, -1e30f), new AetherVector(1e30f, 1e30f));

    private readonly List<int> words = [];
    private readonly Dictionary<Fixture, int> seen = [];
    private int mask;
    private bool described;

    /// <summary>The fingerprint of the colliders on the masked layers, or null when one has a shape it cannot describe.</summary>
    public ShapeFingerprint? Take(int layerMask)
    {
        words.Clear();
        seen.Clear();
        mask = layerMask;
        described = true;
        var everywhere = Everywhere;
        world.ContactManager.BroadPhase.Query(AddLeaf, ref everywhere);
        return described ? new ShapeFingerprint([.. words]) : null;
    }

    private bool AddLeaf(int proxyId)
    {
        var broadPhase = world.ContactManager.BroadPhase;
        var proxy = broadPhase.GetProxy(proxyId);
        if (proxy.Fixture.Tag is not Collider2D collider || ((1 << collider.Layer) & mask) == 0)
        {
            return true;
        }

        broadPhase.GetFatAABB(proxyId, out var stored);
        Add(stored);
        Add(proxy.AABB);
        words.Add(proxy.ChildIndex);

        // A fixture is described once; later leaves of it name it by the order it was first met in.
        if (seen.TryGetValue(proxy.Fixture, out var order))
        {
            words.Add(order);
            return true;
        }

        seen.Add(proxy.Fixture, seen.Count);
        words.Add(-1);
        words.Add(collider.Layer);
        words.Add(collider.IsTrigger ? 1 : 0);
        words.Add(collider.AttachedBody is { } body ? (int)body.Kind : -1);
        proxy.Fixture.Body.GetTransform(out var pose);
        Add(pose.p);
        Add(pose.q.R);
        Add(pose.q.i);
        described &= Describe(proxy.Fixture.Shape);
        return described;
    }

    private bool Describe(Shape shape)
    {
        Add(shape.Radius);
        switch (shape)
        {
            case CircleShape circle:
                words.Add(1);
                Add(circle.Position);
                return true;
            case PolygonShape polygon:
                words.Add(2);
                words.Add(polygon.Vertices.Count);
                polygon.Vertices.ForEach(Add);
                return true;
            case EdgeShape edge:
                words.Add(3);
                words.Add((edge.HasVertex0 ? 1 : 0) | (edge.HasVertex3 ? 2 : 0));
                Add(edge.Vertex0);
                Add(edge.Vertex1);
                Add(edge.Vertex2);
                Add(edge.Vertex3);
                return true;
            default:
                return false;
        }
    }

    private void Add(AABB box)
    {
        Add(box.LowerBound);
        Add(box.UpperBound);
    }

    private void Add(AetherVector v)
    {
        Add(v.X);
        Add(v.Y);
    }

    private void Add(float value) => words.Add(BitConverter.SingleToInt32Bits(value));
}
