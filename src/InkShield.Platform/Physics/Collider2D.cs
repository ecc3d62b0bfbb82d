using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace InkShield.Platform.Physics;

/// <summary>
/// A collision shape as fixtures on the body of its own object or of the nearest parent with a body
/// (a static body of its own where there is none). It is in the world while its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Fixture> fixtures = [];
    private Body? ownStaticBody;
    private bool isTrigger;
    private float density = 1;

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

    /// <summary>The body this collider's fixtures hang on, if any.</summary>
    public Body2D? AttachedBody => RawOwner is { Alive: true } ? GetComponentInParent<Body2D>() : null;

    protected internal override void OnEnable() => Rebuild();

    protected internal override void OnDisable() => RemoveFixtures();

    /// <summary>Recreates the fixtures from the current shape values.</summary>
    internal void Rebuild()
    {
        RemoveFixtures();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var holder = AttachedBody is { Body: { } b } ? b : null;
        if (holder is null)
        {
            if (AttachedBody is not null)
            {
                return; // the body is not in the world yet; it rebuilds its colliders when it is
            }

            var world = SceneObject.Engine.Physics.World;
            ownStaticBody = world.CreateBody(Transform.Position.ToAether(), Transform.Rotation * Angles.Deg2Rad, BodyType.Static);
            holder = ownStaticBody;
        }

        foreach (var fixture in CreateFixtures(holder))
        {
            fixture.IsSensor = isTrigger;
            fixture.Tag = this;
            fixture.CollisionCategories = (nkast.Aether.Physics2D.Dynamics.Category)(1 << SceneObject.Layer);
            fixtures.Add(fixture);
        }
    }

    /// <summary>Creates the shape's fixtures on <paramref name="body"/>, in the body's own frame.</summary>
    internal abstract IEnumerable<Fixture> CreateFixtures(Body body);

    /// <summary>Where this collider's own frame sits in the frame of the body that holds it.</summary>
    internal System.Numerics.Vector2 OffsetInBody(Body body) =>
        ownStaticBody == body || AttachedBody?.RawOwner == RawOwner ? System.Numerics.Vector2.Zero : AttachedBody!.Transform.InverseTransformPoint(Transform.Position);

    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
        {
            fixture.Body?.Remove(fixture);
        }

        fixtures.Clear();
        if (ownStaticBody is not null)
        {
            ownStaticBody.World?.Remove(ownStaticBody);
            ownStaticBody = null;
        }
    }
}
