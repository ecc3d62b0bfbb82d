using InkShield.Platform.Core;

namespace InkShield.Profile;

/// <summary>A scene marker for the profile's holder object; the profile itself lives in <see cref="Player"/>.</summary>
public sealed class PlayerDataSystem : Component;
