namespace InkShield.Content.Layout;

/// <summary>A fan at (X, Y) blowing along its up axis turned by Rot degrees, with a wind area of W × H in front of it.</summary>
public sealed class FanSpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public float Rot { get; set; }

    public float W { get; set; } = 2;

    public float H { get; set; } = 5;

    public float Force { get; set; } = 20;
}
