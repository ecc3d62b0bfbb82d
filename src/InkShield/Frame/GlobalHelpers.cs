using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Frame;

/// <summary>Switching or destroying all direct children of an object, and two logging aids.</summary>
public static class GlobalHelpers
{
    public static void ChangeActiveChildren(Transform t, bool active)
    {
        foreach (var child in t.Children.ToArray())
        {
            child.SceneObject.SetActive(active);
        }
    }

    public static void ActiveChildren(Transform t) => ChangeActiveChildren(t, true);

    public static void DeactiveChildren(Transform t) => ChangeActiveChildren(t, false);

    /// <summary>Destruction happens at the end of the frame, so the children stay listed until then.</summary>
    public static void DestroyChildren(Transform t)
    {
        foreach (var child in t.Children)
        {
            child.SceneObject.Destroy();
        }
    }

    public static void ShowMyName(Transform t) => Log.Info(t.SceneObject.Name);

    public static void ShowMyPosition(Transform t) => Log.Info($"({t.Position.X}, {t.Position.Y}, 0)");
}
