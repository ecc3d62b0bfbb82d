using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using NumericsVector = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>The one place where the physics library's vector meets System.Numerics.</summary>
internal static class VectorConversion
{
    public static AetherVector ToAether(this NumericsVector v) => new(v.X, v.Y);

    public static NumericsVector ToNumerics(this AetherVector v) => new(v.X, v.Y);
}
