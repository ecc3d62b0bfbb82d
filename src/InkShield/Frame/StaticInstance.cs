using InkShield.Platform.Core;

namespace InkShield.Frame;

/// <summary>
/// Gives a manager class one class-wide handle to its registered instance in the running scene.
/// The last one created wins; the handle reads empty once that component is destroyed.
/// </summary>
public abstract class StaticInstance<T> : Component, IApplicationQuit where T : StaticInstance<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    public void OnApplicationQuit()
    {
        Instance = null;
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
