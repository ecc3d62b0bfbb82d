using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// The rule behind <see cref="Body2D.BulletAboveSpeed"/>: a body needs the continuous pass against moving bodies
/// only when it and the fastest of them together could close the gap between two shapes within one step, or when it
/// already touches one. The fastest point of a body moves at its centre's speed plus its turning rate times the
/// reach of its shapes.
/// </summary>
internal static class FastBullets
{
    /// <summary>How far the body's shapes reach from its centre of mass, in its own frame.</summary>
    internal static float Reach(Body body)
    {
        var identity = AetherTransform.Identity;
        var centre = body.LocalCenter;
        var reach = 0f;
        foreach (var fixture in body.FixtureList)
        {
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var box, ref identity, child);
                reach = MathF.Max(reach, FarthestCorner(box.LowerBound, box.UpperBound, centre));
            }
        }

        return reach;
    }

    /// <summary>The speed of the body's fastest point (an upper bound: the reach is taken along the box corners).</summary>
    internal static float PointSpeed(Body body, float reach) =>
        body.LinearVelocity.Length() + (MathF.Abs(body.AngularVelocity) * reach);

    /// <summary>Whether a body of this speed, beside bodies whose fastest point moves at <paramref name="fastestOther"/>, is to be a bullet this step.</summary>
    internal static bool IsFast(Body body, float fastestOther, float aboveSpeed) =>
        body.LinearVelocity.Length() + fastestOther > aboveSpeed;

    /// <summary>Whether the body touches a moving body (dynamic or kinematic) through a solid contact.</summary>
    internal static bool TouchesMovingBody(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.IsTouching && edge.Other.BodyType != BodyType.Static && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor)
            {
                return true;
            }
        }

        return false;
    }

    private static float FarthestCorner(AetherVector lower, AetherVector upper, AetherVector centre)
    {
        var x = MathF.Max(MathF.Abs(lower.X - centre.X), MathF.Abs(upper.X - centre.X));
        var y = MathF.Max(MathF.Abs(lower.Y - centre.Y), MathF.Abs(upper.Y - centre.Y));
        return MathF.Sqrt((x * x) + (y * y));
    }
}
