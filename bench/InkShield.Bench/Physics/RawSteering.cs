namespace InkShield.Bench.Physics;

/// <summary>How the bees of a <see cref="RawLevel"/> steer.</summary>
public enum RawSteering
{
    /// <summary>From their release, straight at the first dog, through whatever stands between.</summary>
    StraightAtDog,

    /// <summary>As the game's bees: out along a random start direction, then along paths round the level's walls to the first dog.</summary>
    AlongPaths,
}
