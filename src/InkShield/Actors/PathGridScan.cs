using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Navigation;
using InkShield.Platform.Rendering;

namespace InkShield.Actors;

/// <summary>
/// Scans the level's path grid once, when the level starts (every collider is in the world by then), from the
/// static solid colliders bees must fly around. The drawn line is left out: bees press against it instead.
/// A world whose shapes on those layers match one scanned before takes that grid (see <see cref="PathGridCache"/>).
/// </summary>
public sealed class PathGridScan : Component
{
    /// <summary>Cell edge in world units: fine enough for the gaps between platforms a bee can fit through.</summary>
    public const float CellSize = 0.3f;

    /// <summary>Kept between a path and a wall, above a bee's radius: bees cut corners by up to a unit, so paths keep off them.</summary>
    public const float Clearance = 0.3f;

    private static readonly int SolidLayers = Layers.Mask(Layers.Obstacle, Layers.Ice);
    private static readonly int HazardLayers = Layers.Mask(Layers.Hazard);

    public RectangleF bounds;

    public override int ExecutionOrder => -50;

    protected override void Start()
    {
        var engine = SceneObject.Engine;
        var service = engine.TryService<PathService>();
        if (service is null)
        {
            service = new PathService(engine);
            engine.SetService(service);
        }

        service.Grid = engine.Physics.Fingerprint(SolidLayers | HazardLayers) is { } shapes
            ? PathGridCache.GetOrScan(bounds, shapes, Scan)
            : Scan();
    }

    private NavigationGrid Scan() => new(bounds, CellSize, IsBlocked);

    private bool IsBlocked(System.Numerics.Vector2 center, float halfSize)
    {
        var physics = SceneObject.Engine.Physics;
        var radius = halfSize + Clearance;
        if (physics.CircleCast(center, radius, default, 0, SolidLayers) is not null)
        {
            return true;
        }

        // Pools are flown over and a falling rock moves away: only fixed, solid hazards block.
        return physics.CircleCast(center, radius, default, 0, HazardLayers) is { IsTrigger: false } hazard
            && hazard.AttachedBody is null or { Kind: Platform.Physics.BodyKind.Static };
    }
}
