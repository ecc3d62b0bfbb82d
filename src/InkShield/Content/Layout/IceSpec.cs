/*
 * Holds one ice block's settings; size and life left out fall back to 2 × 0.6 and 2.
 */
namespace InkShield.Content.Layout;

public sealed class IceSpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public float W { get; set; } = 2;

    public float H { get; set; } = 0.6f;

    public int Life { get; set; } = 2;
}
