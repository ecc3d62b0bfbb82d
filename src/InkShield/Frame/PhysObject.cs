using InkShield.Platform.Physics;

namespace InkShield.Frame;

/// <summary>A play-activated object whose body hangs still (kinematic) until play begins, then falls (dynamic).</summary>
public class PhysObject : WaitPlayObject
{
    private Body2D body = null!;

    protected override void Awake()
    {
        body = GetComponent<Body2D>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a Body2D for {GetType().Name}.");
        body.Kind = BodyKind.Kinematic;
    }

    public void UsePhysics(bool isUse) => body.Kind = isUse ? BodyKind.Dynamic : BodyKind.Kinematic;

    protected override void OnPlay() => body.Kind = BodyKind.Dynamic;
}
