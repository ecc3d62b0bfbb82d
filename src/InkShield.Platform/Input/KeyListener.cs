using InkShield.Platform.Core;

namespace InkShield.Platform.Input;

/// <summary>A component that hears the desktop keys of its engine's <see cref="KeyFeed"/> while it is enabled.</summary>
public abstract class KeyListener : Component
{
    private KeyFeed? feed;

    protected abstract void OnKey(Key key);

    protected internal override void OnEnable()
    {
        feed = KeyFeed.Of(SceneObject.Engine);
        feed.KeyPressed += OnKey;
    }

    protected internal override void OnDisable()
    {
        if (feed is not null)
        {
            feed.KeyPressed -= OnKey;
        }
    }
}
