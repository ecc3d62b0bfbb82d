using System.Numerics;

namespace Dalmer.Stuff;

public class Angle
{
    /// <summary>The direction's angle in degrees, in [0, 360); the zero vector gives 0.</summary>
    public static float GetFromVector(Vector3 dir)
    {
        var length = dir.Length();
        var n = length > 0.00001f ? dir / length : Vector3.Zero;
        var degrees = MathF.Atan2(n.Y, n.X) * 57.29578f;
        return degrees < 0 ? degrees + 360 : degrees;
    }
}
