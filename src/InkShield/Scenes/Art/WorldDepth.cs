namespace InkShield.Scenes.Art;

/// <summary>Drawing order of the level's world, back to front (the drawn line sits between the devices and the dog).</summary>
internal static class WorldDepth
{
    public const int BackgroundLayer = -10;
    public const int NoDraw = 0;
    public const int Wall = 1;
    public const int Hazard = 2;
    public const int Device = 3;
    public const int Hive = 4;
    public const int Dog = 6;
    public const int DogFace = 7;
    public const int Bee = 9;
    public const int Particles = 10;
    public const int Label = 11;
    public const int Puff = 12;
}
