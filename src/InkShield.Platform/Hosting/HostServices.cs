using InkShield.Platform.Analytics;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Input;
using InkShield.Platform.Navigation;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Hosting;

/// <summary>
/// The services a host gives its engine, installed in one place and one order by every host: the save, analytics,
/// path-finding, the key feed, sound, and the way out. The hosts differ only in what they hand in (a file or a
/// memory store, paths found in the background or inline, a sound device or silence); only a window can be closed,
/// so only the window host has an <see cref="AppExit"/>.
/// </summary>
public sealed record HostServices(IPreferenceStore Preferences, IAnalyticsClient Analytics, PathComputeMode Paths, IAudioBackend Audio, AppExit? Exit = null)
{
    public void Install(Engine engine)
    {
        engine.SetService(Preferences);
        engine.SetService(Analytics);
        engine.SetService(new PathService(engine, Paths));
        engine.SetService(new KeyFeed());
        AudioSystem.Install(engine, Audio);
        if (Exit is not null)
        {
            engine.SetService(Exit);
        }
    }
}
