using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Level;

/// <summary>
/// The desktop keys as the game hears them, one per engine. The window host's key hook feeds it
/// (<c>host.KeyPressed += KeyFeed.Of(host.Engine).Press</c>); headless runs press keys on it directly.
/// </summary>
public sealed class KeyFeed
{
    public event Action<Key>? KeyPressed;

    public static KeyFeed Of(Engine engine)
    {
        var feed = engine.TryService<KeyFeed>();
        if (feed is null)
        {
            feed = new KeyFeed();
            engine.SetService(feed);
        }

        return feed;
    }

    public void Press(Key key) => KeyPressed?.Invoke(key);
}
