/*
 * Reads the current engine's pointer and funnels the overloads into one conversion in Utils; those
 * without a camera take the current engine's, and the 2D forms drop Z.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace Dalmer.Stuff;

/// <summary>The primary pointer's position converted into the world through a camera.</summary>
public class Pointer
{
    public static Vector2 GetPointerWorldPosition2D() => GetPointerWorldPosition2D(Engine.Current.Camera);

    /// <summary>The pointer on the 2D play plane.</summary>
    public static Vector2 GetPointerWorldPosition2D(GameCamera camera)
    {
        var p = GetPointerWorldPosition3D(camera);
        return new Vector2(p.X, p.Y);
    }

    public static Vector3 GetPointerWorldPosition3D() => GetPointerWorldPosition3D(Engine.Current.Camera);

    public static Vector3 GetPointerWorldPosition3D(GameCamera camera)
    {
        var screen = Engine.Current.Pointer.ScreenPosition;
        return GetPointerWorldPosition3D(new Vector3(screen, 0), camera);
    }

    /// <summary>
    /// Z of screenPos is not projected but handed through: (x, y, 5) gives the same world X and Y
    /// as (x, y, 0), with Z 5.
    /// </summary>
    public static Vector3 GetPointerWorldPosition3D(Vector3 screenPos, GameCamera camera) => Utils.ScreenToWorld3D(camera, screenPos);
}
