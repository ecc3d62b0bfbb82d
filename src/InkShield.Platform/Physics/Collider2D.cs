using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace InkShield.Platform.Physics;

/// <summary>
/// A collision shape as fixtures on the body of its own object or of the nearest parent with a body
/// (a static body of its own where there is none). A collider on a child object keeps its offset and rotation
/// relative to the body; the collider object's scale is applied when the fixtures are built.
/// It is in the world while its object is active; its layer is its object's layer.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Fixture> fixtures = [];
    private Body? ownStaticBody;
    private PhysicsWorld? world;
    private bool isTrigger;
    private float density = 1;
    private float friction = 0.4f;
    private float restitution;

    /// <summary>Orders pairs of colliders the same way in every run; given by the world on first enable.</summary>
    internal int Id { get; private set; }

    /// <summary>The body component whose body holds this collider's fixtures right now.</summary>
    internal Body2D? Holder { get; private set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Rebuild();
        }
    }

    public float Density
    {
        get => density;
        set
        {
            density = value;
            Rebuild();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            fixtures.ForEach(f => f.Friction = value);
        }
    }

    /// <summary>Bounciness, 0 (none) to 1 (keeps its speed).</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = value;
            fixtures.ForEach(f => f.Restitution = value);
        }
    }

    /// <summary>The body this collider belongs to: the one on its own object or on the nearest parent, if any.</summary>
    public Body2D? AttachedBody => RawOwner is { Alive: true } ? GetComponentInParent<Body2D>() : null;

    protected internal override void OnEnable()
    {
        world = SceneObject.Engine.Physics;
        if (Id == 0)
        {
            Id = world.NextColliderId();
        }

        SceneObject.LayerChanged += ApplyFilter;
        Transform.Moved += FollowTransform;
        Rebuild();
    }

    protected internal override void OnDisable()
    {
        if (RawOwner is { } owner)
        {
            owner.LayerChanged -= ApplyFilter;
            owner.Transform.Moved -= FollowTransform;
        }

        RemoveFixtures();
        world?.Contacts.Forget(this);
    }

    /// <summary>Recreates the fixtures from the current shape values. Touching pairs do not count as new contacts.</summary>
    internal void Rebuild()
    {
        RemoveFixtures();
        if (!IsActiveAndEnabled || world is null)
        {
            return;
        }

        var attached = AttachedBody;
        Body holderBody;
        ShapeFrame frame;
        if (attached is null)
        {
            ownStaticBody = world.World.CreateBody(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad, BodyType.Static);
            holderBody = ownStaticBody;
            frame = ShapeFrame.Own(Transform);
        }
        else if (attached.Body is { } b)
        {
            Holder = attached;
            holderBody = b;
            frame = attached.RawOwner == RawOwner ? ShapeFrame.Own(Transform) : ShapeFrame.Relative(Transform, attached.Transform);
        }
        else
        {
            return; // the body is not in the world yet; it rebuilds its colliders when it is
        }

        CreateFixtures(holderBody, frame, fixtures);
        foreach (var fixture in fixtures)
        {
            fixture.IsSensor = isTrigger;
            fixture.Tag = this;
            fixture.Friction = friction;
            fixture.Restitution = restitution;
        }

        ApplyFilter();
        Holder?.FixturesChanged();
        world.WakeAround(holderBody, fixtures);
    }

    /// <summary>Drops the fixtures when <paramref name="body"/> leaves the world with them.</summary>
    internal void ReleaseFrom(Body body)
    {
        if (Holder?.Body == body)
        {
            RemoveFixtures();
            world?.Contacts.Forget(this);
        }
    }

    /// <summary>Creates the shape's fixtures on <paramref name="body"/>, mapping its points through <paramref name="frame"/>.</summary>
    internal abstract void CreateFixtures(Body body, ShapeFrame frame, List<Fixture> created);

    /// <summary>Sets the fixtures' category from the object's layer and what it collides with from the world's matrix.</summary>
    internal void ApplyFilter()
    {
        var layer = RawOwner!.Layer;
        var category = (Category)(1 << layer);
        var collidesWith = (Category)world!.LayerMaskFor(layer);
        foreach (var fixture in fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    private void FollowTransform()
    {
        if (ownStaticBody is not null)
        {
            ownStaticBody.SetTransform(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad);
            world!.WakeAround(ownStaticBody, fixtures);
        }
        else if (Holder is not null && Holder.RawOwner != RawOwner)
        {
            Rebuild(); // a child collider moved relative to its body
        }
    }

    private void RemoveFixtures()
    {
        if (ownStaticBody is not null)
        {
            ownStaticBody.World?.Remove(ownStaticBody);
            ownStaticBody = null;
        }
        else
        {
            foreach (var fixture in fixtures)
            {
                fixture.Body?.Remove(fixture);
            }
        }

        fixtures.Clear();
        if (Holder is { Body: not null } holder)
        {
            holder.FixturesChanged();
        }

        Holder = null;
    }
}
