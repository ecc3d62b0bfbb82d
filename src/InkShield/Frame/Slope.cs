using System.Numerics;

namespace Dalmer.Stuff;

public class Slope
{
    /// <summary>Projects a direction onto the surface with the given normal and normalises it.</summary>
    public static Vector3 GetSlopeDirection(Vector3 oldDirection, Vector3 surfaceNormal)
    {
        var projected = oldDirection;
        var normalLength = surfaceNormal.Length();
        if (normalLength > 0)
        {
            var n = surfaceNormal / normalLength;
            projected = oldDirection - (Vector3.Dot(oldDirection, n) * n);
        }

        var length = projected.Length();
        return length > 0.00001f ? projected / length : Vector3.Zero;
    }
}
