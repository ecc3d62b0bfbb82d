namespace InkShield.Frame;

/// <summary>A <see cref="StaticInstance{T}"/> that refuses a second live instance: the newcomer's object is destroyed.</summary>
public abstract class Singleton<T> : StaticInstance<T> where T : Singleton<T>
{
    /// <summary>True when this component became the registered instance.</summary>
    protected bool IsRegistered => Instance == this;

    protected override void Awake()
    {
        if (Instance is { Alive: true })
        {
            SceneObject.Destroy();
            return;
        }

        base.Awake();
    }
}
