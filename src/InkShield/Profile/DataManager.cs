using InkShield.Platform.Analytics;
using InkShield.Platform.Core;

namespace InkShield.Profile;

/// <summary>
/// Starts analytics in every scene that carries it and sets the profile up once per process,
/// before any other component of the first scene reads <see cref="Player"/>.
/// </summary>
public sealed class DataManager : Component
{
    /// <summary>When on, every launch starts with a fresh profile (testing from a clean slate).</summary>
    public bool zero;

    /// <summary>Readers of the profile start at the default order; this one runs ahead of all of them.</summary>
    public override int ExecutionOrder => -1000;

    protected override void Start()
    {
        Engine.Current.Service<IAnalyticsClient>().Initialize();
        if (Player.isInit)
        {
            return;
        }

        if (zero)
        {
            // The count restarts, and the launch is a first one even though a profile is stored beside the count.
            Player.Set(PreferenceKeys.Starts, 0);
        }

        Player.NewEnter(fresh: zero);
    }
}
