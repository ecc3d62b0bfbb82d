using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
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
    private readonly List<Shape> shapes = [];
    private Body? ownStaticBody;
    private Body? builtOn;
    private PhysicsWorld? world;
    private bool followsTransform;
    private bool isTrigger;
    private float density = 1;
    private float friction = 0.4f;
    private float restitution;
    private float surfaceSpeed;

    /// <summary>Orders pairs of colliders the same way in every run; given by the world on first enable.</summary>
    internal int Id { get; private set; }

    /// <summary>The body component whose body holds this collider's fixtures right now.</summary>
    internal Body2D? Holder { get; private set; }

    /// <summary>True while the fixtures hang on a body in the world (there may be none, for an edge of one point).</summary>
    internal bool IsBuilt => builtOn is not null;

    /// <summary>The frame the current fixtures were built in.</summary>
    internal ShapeFrame BuiltFrame { get; private set; }

    /// <summary>The layer the fixtures were built with; the world's contact filter and the casts read it.</summary>
    internal int Layer { get; private set; }

    internal int FixtureCount => fixtures.Count;

    /// <summary>The library body holding the fixtures right now: the attached body's, or the collider's own static one.</summary>
    internal Body? BuiltOn => builtOn;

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

    /// <summary>
    /// A moving face, as on a conveyor belt: what rests on the face this collider's up axis points out of is carried
    /// along its right axis at this speed (units per second, negative towards its left), through friction and no
    /// harder than friction allows. Zero is a still surface.
    /// </summary>
    public float SurfaceSpeed
    {
        get => surfaceSpeed;
        set
        {
            surfaceSpeed = value;
            if (IsBuilt)
            {
                UseSurfaceSpeed();
            }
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

        SceneObject.LayerChanged += Rebuild;

        // A body on the same object moves the fixtures itself; others must follow their own transform.
        followsTransform = GetComponent<Body2D>() is null;
        if (followsTransform)
        {
            Transform.Moved += FollowTransform;
        }

        Rebuild();
    }

    protected internal override void OnDisable()
    {
        if (RawOwner is { } owner)
        {
            owner.LayerChanged -= Rebuild;
            if (followsTransform)
            {
                owner.Transform.Moved -= FollowTransform;
            }
        }

        RemoveFixtures();
        ForgetContacts();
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

        builtOn = holderBody;
        BuiltFrame = frame;
        Layer = RawOwner!.Layer;
        shapes.Clear();
        CreateShapes(frame, shapes);
        foreach (var shape in shapes)
        {
            AddFixture(shape);
        }

        FinishChange(0);
        if (surfaceSpeed != 0)
        {
            UseSurfaceSpeed();
        }
    }

    /// <summary>Lets go of the fixtures of a body that is about to leave the world with them (no one-by-one removal).</summary>
    internal void DetachFrom(Body2D body)
    {
        if (Holder == body)
        {
            fixtures.Clear();
            builtOn = null;
            Holder = null;
        }
    }

    /// <summary>Forgets the contacts this collider had, so touching again later is a fresh enter.</summary>
    internal void ForgetContacts() => world?.Contacts.Forget(this);

    /// <summary>Creates the collider's shapes, mapping its points through <paramref name="frame"/> into the body's frame.</summary>
    internal abstract void CreateShapes(ShapeFrame frame, List<Shape> created);

    /// <summary>
    /// Adds one shape as a fixture. Its settings are made before it joins the body (the library's own category
    /// filter is left open: setting it on an attached fixture would make the broad phase look at each proxy twice).
    /// </summary>
    internal void AddFixture(Shape shape)
    {
        var fixture = new Fixture(shape)
        {
            IsSensor = isTrigger,
            Tag = this,
            Friction = friction,
            Restitution = restitution,
        };
        builtOn!.Add(fixture);
        fixtures.Add(fixture);
    }

    internal void RemoveLastFixture()
    {
        builtOn!.Remove(fixtures[^1]);
        fixtures.RemoveAt(fixtures.Count - 1);
    }

    /// <summary>Call after fixtures from <paramref name="firstNew"/> on were added: keeps a set mass, wakes what must see them.</summary>
    internal void FinishChange(int firstNew)
    {
        Holder?.FixturesChanged();
        world!.WakeAround(fixtures, firstNew);
    }

    /// <summary>Bodies resting here may be asleep, and a sleeping body's contacts are not solved: wake them to feel the change.</summary>
    private void UseSurfaceSpeed()
    {
        world!.UseMovingSurfaces();
        world.WakeAround(fixtures, 0);
    }

    private void FollowTransform()
    {
        if (ownStaticBody is not null)
        {
            ownStaticBody.SetTransform(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad);
            world!.WakeAround(fixtures, 0);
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
        builtOn = null;
        if (Holder is { Body: not null } holder)
        {
            holder.FixturesChanged();
        }

        Holder = null;
    }
}
