namespace InkShield.Content.Layout;

/// <summary>
/// A conveyor belt, W × H centred at (X, Y) and turned by Rot degrees. Once play begins, what rests on its top
/// surface is carried at Speed units per second, towards the belt's +x when positive. Size and speed have no default.
/// </summary>
public sealed class BeltSpec
{
    public float X { get; set; }

    public float Y { get; set; }

    public float W { get; set; }

    public float H { get; set; }

    public float Rot { get; set; }

    public float Speed { get; set; }
}
