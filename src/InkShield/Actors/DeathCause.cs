namespace InkShield.Actors;

/// <summary>What ended a dog, as the lose panel tells the player.</summary>
public enum DeathCause
{
    Stung,
    Burnt,
    Poisoned,
    Spiked,
    Crushed,
    Fell,
}
