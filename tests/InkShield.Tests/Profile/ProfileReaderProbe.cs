using InkShield.Platform.Core;
using InkShield.Profile;

namespace InkShield.Tests.Profile;

/// <summary>Stands for a component that reads the profile before its first frame (a level button, a counter).</summary>
public sealed class ProfileReaderProbe : Component
{
    public bool? SawProfileSetUp { get; private set; }

    protected override void Start() => SawProfileSetUp = Player.isInit;
}
