/*
 * Holds one hive's settings; a layout that leaves out count, speed or bump gets 5, 250 and 50.
 */
namespace InkShield.Content.Layout;

public sealed class HiveSpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public int Count { get; set; } = 5;

    public float Speed { get; set; } = 250;

    public float Bump { get; set; } = 50;
}
