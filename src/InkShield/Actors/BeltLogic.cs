using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Actors;

/// <summary>
/// A conveyor belt: a still platform while the player draws; from play to the end of the level its top surface
/// carries what rests on it at <see cref="speed"/>, and its chevrons and rollers run.
/// </summary>
public sealed class BeltLogic : WaitPlayObject, IUpdate
{
    /// <summary>Units per second along the top surface; positive carries towards the belt's +x.</summary>
    public float speed;

    public Collider2D surface = null!;

    public BeltRenderer look = null!;

    public bool IsRunning { get; private set; }

    protected override void OnPlay()
    {
        IsRunning = true;
        surface.SurfaceSpeed = speed;
    }

    public void Update()
    {
        if (IsRunning)
        {
            look.scroll += speed * SceneObject.Engine.Clock.DeltaTime;
        }
    }
}
