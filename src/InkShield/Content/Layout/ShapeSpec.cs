namespace InkShield.Content.Layout;

/// <summary>A box (W × H, turned by Rot degrees) or, with R set, a circle, centred at (X, Y).</summary>
public class ShapeSpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public float W { get; set; } = 1;

    public float H { get; set; } = 1;

    public float Rot { get; set; }

    /// <summary>A radius above zero makes the shape a circle.</summary>
    public float R { get; set; }

    public bool IsCircle => R > 0;
}
