using System.Numerics;
using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace InkShield.Platform.Physics;

/// <summary>
/// A 2D body over the physics world. It exists in the world while its object is active and follows the
/// object's transform: the body moves the transform after each step, and code that moves the transform moves the body.
/// </summary>
public sealed class Body2D : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private float gravityScale = 1;
    private float linearDamping;
    private float angularDamping;
    private bool syncing;

    internal Body? Body { get; private set; }

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                Body.Awake = true;
            }
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            Body?.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            Body?.AngularDamping = value;
        }
    }

    public Vector2 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set => Body?.LinearVelocity = value.ToAether();
    }

    public float Mass => Body?.Mass ?? 0;

    /// <summary>Adds a force that lasts one physics step.</summary>
    public void AddForce(Vector2 force) => Body?.ApplyForce(force.ToAether());

    protected internal override void OnEnable()
    {
        var world = SceneObject.Engine.Physics;
        Body = world.World.CreateBody(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad, ToAether(kind));
        Body.Tag = this;
        Body.LinearDamping = linearDamping;
        Body.AngularDamping = angularDamping;
        Body.IgnoreGravity = true;
        world.Track(this);
        Transform.Moved += Teleport;
        foreach (var collider in SceneObject.GetComponentsInChildren<Collider2D>())
        {
            collider.Rebuild();
        }
    }

    protected internal override void OnDisable()
    {
        Transform.Moved -= Teleport;
        var world = SceneObject.Engine.Physics;
        world.Untrack(this);
        if (Body is not null)
        {
            world.World.Remove(Body);
            Body = null;
        }
    }

    private void Teleport()
    {
        if (!syncing && Body is not null)
        {
            Body.SetTransform(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad);
            Body.Awake = true;
        }
    }

    internal void BeforeStep(float dt)
    {
        // Gravity is applied here rather than by the world so each body can scale its own.
        if (Body is { BodyType: BodyType.Dynamic } b && gravityScale != 0)
        {
            b.ApplyForce(b.World.Gravity * (b.Mass * gravityScale));
        }
    }

    internal void AfterStep()
    {
        if (Body is null)
        {
            return;
        }

        syncing = true;
        Transform.SetWorldPose(Body.Position.ToNumerics(), Body.Rotation * Angles.Rad2Deg);
        syncing = false;
    }

    private static BodyType ToAether(BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };
}
