using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Level;

/// <summary>A component that hears the desktop keys of its engine's <see cref="KeyFeed"/> while it is enabled.</summary>
public abstract class KeyListener : Component
{
    private KeyFeed? feed;

    protected abstract void OnKey(Key key);

    protected override void OnEnable()
    {
        feed = KeyFeed.Of(SceneObject.Engine);
        feed.KeyPressed += OnKey;
    }

    protected override void OnDisable()
    {
        if (feed is not null)
        {
            feed.KeyPressed -= OnKey;
        }
    }
}
