using System.Numerics;
using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace InkShield.Platform.Physics;

/// <summary>
/// A 2D body over the physics world. It exists in the world while its object is active and follows the
/// object's transform: the body moves the transform after each step, and code that moves the transform moves the body.
/// Angles are in degrees (counter-clockwise), angular velocity in degrees per second.
/// </summary>
public sealed class Body2D : Component
{
    private const float UnknownReach = -1;

    private BodyKind kind = BodyKind.Dynamic;
    private float gravityScale = 1;
    private float linearDamping;
    private float angularDamping;
    private bool fixedRotation;
    private bool isBullet;
    private float bulletAboveSpeed;
    private float reach = UnknownReach;
    private bool sleepingAllowed = true;
    private float? assignedMass;

    internal Body? Body { get; private set; }

    /// <summary>Switching at run time keeps position and velocity; a kinematic body still pushes dynamic ones.</summary>
    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                ApplyAssignedMass();
                Body.Awake = true;
            }
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (1 = normal, 0 = not at all).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            Body?.IgnoreGravity = value != 1;
        }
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

    /// <summary>Contacts do not turn the body; only setting <see cref="Rotation"/> does.</summary>
    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            Body?.FixedRotation = value;
        }
    }

    /// <summary>Continuous collision against moving bodies too, so small fast bodies do not pass through a moving line.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            Body?.IsBullet = value;
        }
    }

    /// <summary>
    /// Above zero, the body is a bullet only in the steps where it needs to be, decided before each step: while its
    /// own speed plus the fastest point speed of the world's other moving bodies (those without this setting) exceeds
    /// this many units a second, so a fast shape cannot cross it within a step; and while it touches a moving body,
    /// where the continuous pass keeps two pressed bodies from sinking into each other. Otherwise the continuous pass,
    /// the costliest part of a busy step, leaves it out (static shapes are swept against every moving body anyway).
    /// Zero (the default) leaves <see cref="IsBullet"/> alone; with <see cref="IsBullet"/> set the body is a bullet always.
    /// </summary>
    public float BulletAboveSpeed
    {
        get => bulletAboveSpeed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            bulletAboveSpeed = value;
            Body?.IsBullet = isBullet;
        }
    }

    /// <summary>Whether the last step (or the coming one, once decided) treats the body as a bullet.</summary>
    public bool IsBulletNow => Body?.IsBullet ?? false;

    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            Body?.SleepingAllowed = value;
        }
    }

    /// <summary>The body's mass: from its colliders' densities until it is set, then the set value (kept across collider changes).</summary>
    public float Mass
    {
        get => Body?.Mass ?? assignedMass ?? 0;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            assignedMass = value;
            ApplyAssignedMass();
        }
    }

    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            if (Body is null)
            {
                Transform.Position = value;
                return;
            }

            Body.Position = value.ToAether();
            Body.Awake = true;
            SyncTransform();
        }
    }

    /// <summary>World rotation in degrees; setting it turns the body at once, without torque.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Rotation * Angles.Rad2Deg;
        set
        {
            if (Body is null)
            {
                Transform.Rotation = value;
                return;
            }

            Body.Rotation = value * Angles.Deg2Rad;
            Body.Awake = true;
            SyncTransform();
        }
    }

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set => Body?.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise; a body with fixed rotation stays at zero.</summary>
    public float AngularVelocity
    {
        get => (Body?.AngularVelocity ?? 0) * Angles.Rad2Deg;
        set => Body?.AngularVelocity = fixedRotation ? 0 : value * Angles.Deg2Rad;
    }

    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>Adds a force at the centre of mass that lasts one physics step.</summary>
    public void AddForce(Vector2 force) => Body?.ApplyForce(force.ToAether());

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse) => Body?.ApplyLinearImpulse(impulse.ToAether());

    /// <summary>
    /// Glues this body, in the pose it has now, to whatever holds <paramref name="other"/> (its body, or the static body
    /// of a collider without one) at the world point <paramref name="at"/>. The weld is rigid and lasts until either body
    /// leaves the world or the other collider is rebuilt. False when either is not in the world, or both are this body.
    /// </summary>
    public bool WeldTo(Collider2D other, Vector2 at)
    {
        if (Body is null || other.BuiltOn is not { } holder || holder == Body)
        {
            return false;
        }

        var anchor = at.ToAether();
        Body.World.Add(new WeldJoint(holder, Body, anchor, anchor, useWorldCoordinates: true));
        Body.Awake = true;
        return true;
    }

    protected internal override void OnEnable()
    {
        var world = SceneObject.Engine.Physics;
        Body = world.World.CreateBody(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad, ToAether(kind));
        Body.Tag = this;
        Body.LinearDamping = linearDamping;
        Body.AngularDamping = angularDamping;
        Body.IgnoreGravity = gravityScale != 1;
        Body.FixedRotation = fixedRotation;
        Body.IsBullet = isBullet;
        Body.SleepingAllowed = sleepingAllowed;
        world.Track(this);
        Transform.Moved += Teleport;
        foreach (var collider in SceneObject.GetComponentsInChildren<Collider2D>())
        {
            collider.Rebuild();
        }

        ApplyAssignedMass();
    }

    protected internal override void OnDisable()
    {
        Transform.Moved -= Teleport;
        var world = SceneObject.Engine.Physics;
        world.Untrack(this);
        if (Body is null)
        {
            return;
        }

        var colliders = SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true).ToArray();
        foreach (var collider in colliders)
        {
            collider.DetachFrom(this);
        }

        // Removing the body removes its fixtures and ends their contacts; only then can the colliders forget them.
        world.World.Remove(Body);
        Body = null;
        foreach (var collider in colliders)
        {
            collider.ForgetContacts();
        }
    }

    /// <summary>Called by a collider after it changed this body's fixtures (the library then recomputes the mass).</summary>
    internal void FixturesChanged()
    {
        reach = UnknownReach;
        ApplyAssignedMass();
    }

    internal bool GatesBullet => bulletAboveSpeed > 0 && !isBullet;

    /// <summary>The speed of the body's fastest point; 0 for a static or sleeping body.</summary>
    internal float PointSpeed()
    {
        if (Body is not { Awake: true, BodyType: not BodyType.Static } b)
        {
            return 0;
        }

        if (reach == UnknownReach)
        {
            reach = FastBullets.Reach(b);
        }

        return FastBullets.PointSpeed(b, reach);
    }

    internal void DecideBullet(float fastestOther) =>
        Body?.IsBullet = FastBullets.IsFast(Body, fastestOther, bulletAboveSpeed) || FastBullets.TouchesMovingBody(Body);

    internal void BeforeStep()
    {
        // The world pulls with scale 1; other scales are applied here as a force.
        if (gravityScale is not (0 or 1) && Body is { BodyType: BodyType.Dynamic } b)
        {
            b.ApplyForce(b.World.Gravity * (b.Mass * gravityScale));
        }
    }

    internal void AfterStep()
    {
        if (Body is { Awake: true, BodyType: not BodyType.Static })
        {
            SyncTransform();
        }
    }

    // Setting the pose directly raises no move notification, so this never teleports the body back.
    private void SyncTransform() => Transform.SetWorldPose(Body!.Position.ToNumerics(), Body.Rotation * Angles.Rad2Deg);

    private void Teleport()
    {
        if (Body is not null)
        {
            Body.SetTransform(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad);
            Body.Awake = true;
        }
    }

    private void ApplyAssignedMass()
    {
        if (assignedMass is { } mass && Body is { BodyType: BodyType.Dynamic } b)
        {
            b.Mass = mass;
        }
    }

    private static BodyType ToAether(BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };
}
