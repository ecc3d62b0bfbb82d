using InkShield.Platform.Core;

namespace InkShield.Platform.Input;

/// <summary>
/// The desktop keys as the game hears them, one per engine, installed by the host. The window host presses every
/// key its window reports on it, before the frame's game hooks; headless runs press keys on it directly.
/// </summary>
public sealed class KeyFeed
{
    public event Action<Key>? KeyPressed;

    /// <summary>The engine's feed; an engine that no host set up gets one on first use.</summary>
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
