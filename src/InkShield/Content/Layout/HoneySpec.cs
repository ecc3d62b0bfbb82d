namespace InkShield.Content.Layout;

/// <summary>A sticky honey pad, W × H centred at (X, Y) and turned by Rot degrees; its size has no default.</summary>
public sealed class HoneySpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public float W { get; set; }

    public float H { get; set; }

    public float Rot { get; set; }
}
