namespace InkShield.Content.Art;

/// <summary>
/// Drawing order of the level's world, back to front. The drawn line sits at 20 (its hint just below): over the
/// scenery and devices, under the dog and the bees that press against it.
/// </summary>
internal static class WorldDepth
{
    public const int BackgroundLayer = -10;
    public const int NoDraw = 0;
    public const int Wall = 1;
    public const int Hazard = 2;
    public const int Device = 3;
    public const int Label = 5;
    public const int Hive = 6;
    public const int Particles = 8;

    /// <summary>Under the hint (19) and the line (20), which often run just over the dog's head.</summary>
    public const int DogHat = 18;
    public const int Dog = 22;
    public const int DogFace = 23;
    public const int Bee = 25;
    public const int Puff = 28;
}
