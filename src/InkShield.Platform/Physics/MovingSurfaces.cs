using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// Gives the contacts on a collider's moving face (<see cref="Collider2D.SurfaceSpeed"/>) their tangent speed before
/// each solve. The solver then drives the touching body along the face through the contact's friction, so the push
/// is no stronger than friction allows: a body held back by something else slips instead of being flung.
/// </summary>
internal static class MovingSurfaces
{
    /// <summary>The cosine of 45°: a contact whose normal leans further from the up axis is on an end or underneath.</summary>
    private const float TopFace = 0.7f;

    public static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider2D { SurfaceSpeed: not 0 } a)
        {
            Carry(contact, a, 1);
        }
        else if (contact.FixtureB.Tag is Collider2D { SurfaceSpeed: not 0 } b)
        {
            Carry(contact, b, -1);
        }
        else
        {
            contact.TangentSpeed = 0; // a surface that stopped leaves no speed on its contacts
        }
    }

    /// <param name="side">1 when the surface is the contact's A side (the normal points out of it), −1 when it is B.</param>
    private static void Carry(Contact contact, Collider2D surface, float side)
    {
        contact.GetWorldManifold(out var normal, out _);
        var outward = normal.ToNumerics() * side;
        var up = Angles.Rotate(Vector2.UnitY, surface.Transform.Rotation);

        // The solver's tangent turns with the normal, so the same sign carries towards the surface's right either way.
        contact.TangentSpeed = Vector2.Dot(outward, up) > TopFace ? surface.SurfaceSpeed : 0;
    }
}
