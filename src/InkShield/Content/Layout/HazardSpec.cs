namespace InkShield.Content.Layout;

/// <summary>Lava, toxin, spikes or a rock; a trigger area or a solid; a rock may fall with its own body.</summary>
public sealed class HazardSpec : ShapeSpec
{
    public string Kind { get; set; } = "";

    public bool Trigger { get; set; }

    /// <summary>A rock with its own dynamic body, released when play begins.</summary>
    public bool Moving { get; set; }
}
