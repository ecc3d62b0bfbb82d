namespace InkShield.Actors;

/// <summary>The kinds of hazard a level holds; hazards tell dogs and bees which one touched them.</summary>
public enum DamageType
{
    Lava = 0,
    Toxin = 1,
    Spike = 2,
    Rock = 3,
}
