/*
 * Names the body types that Body2D translates for the physics library.
 */
namespace InkShield.Platform.Physics;

public enum BodyKind
{
    Static,
    Kinematic,
    Dynamic,
}
