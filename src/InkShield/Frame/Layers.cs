namespace InkShield.Frame;

/// <summary>The game's collision layers and the masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Line = 8;
    public const int Dog = 9;
    public const int Bee = 10;

    /// <summary>Walls, wooden boxes, fan and hive bodies.</summary>
    public const int Obstacle = 11;
    public const int Hazard = 12;

    /// <summary>No-draw zones and the HUD's widget areas.</summary>
    public const int NoDraw = 13;
    public const int Ice = 14;

    /// <summary>The dog's nearness trigger.</summary>
    public const int DogZone = 15;

    /// <summary>Fan wind areas.</summary>
    public const int Wind = 16;

    /// <summary>Where the player may not draw.</summary>
    public static readonly int DontDraw = Mask(Dog, Obstacle, Hazard, NoDraw, Ice);

    /// <summary>What bees path around. The drawn line is left out on purpose: bees press against it.</summary>
    public static readonly int PathObstacles = Mask(Obstacle, Hazard, Ice);

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));
}
