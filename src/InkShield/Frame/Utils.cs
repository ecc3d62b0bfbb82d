using System.Numerics;
using InkShield.Platform.Rendering;

namespace Dalmer.Stuff;

/// <summary>Screen-to-world conversion with a depth: the camera looks along z from the play plane.</summary>
public class Utils
{
    /// <summary>The distance in front of the camera at which nothing is clipped yet.</summary>
    public const float NearClipDistance = 0.3f;

    public static Vector3 ScreenToWorld(GameCamera camera, Vector2 position) =>
        ScreenToWorld3D(camera, new Vector3(position, NearClipDistance));

    public static Vector3 ScreenToWorld3D(GameCamera camera, Vector3 position)
    {
        var world = camera.ScreenToWorld(new Vector2(position.X, position.Y));
        return new Vector3(world, position.Z);
    }
}
