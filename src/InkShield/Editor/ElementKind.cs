namespace InkShield.Editor;

/// <summary>What an element of a level being made is: each kind lands in one list of the layout.</summary>
public enum ElementKind
{
    Dog,
    Hive,
    Wall,
    Lava,
    Toxin,
    Spike,
    Rock,
    MovingRock,
    Fan,
    Ice,
    Box,
    NoDraw,
    Belt,
    Honey,
}
