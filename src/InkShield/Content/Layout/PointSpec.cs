/*
 * Holds an X and Y position, each 0 when not set.
 */
namespace InkShield.Content.Layout;

public sealed class PointSpec
{
    public float X { get; set; }

    public float Y { get; set; }
}
