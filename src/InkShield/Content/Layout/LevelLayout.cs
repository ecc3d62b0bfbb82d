namespace InkShield.Content.Layout;

/// <summary>
/// Everything one level scene is built from, as stored in content/levels/{name}.json.
/// World units: the visible play area runs from −5.625 to 5.625 across and −10 to 10 up.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>What the line has to do here, in a few words: the level checker prints it beside the proof.</summary>
    public string Idea { get; set; } = "";

    /// <summary>Ink budget: how much pointer travel, in world units, the line may use.</summary>
    public float Ink { get; set; } = 100;

    /// <summary>Whether the tutorial hand shows on this level.</summary>
    public bool Tutorial { get; set; }

    /// <summary>Background theme index, so event levels can look different.</summary>
    public int Theme { get; set; }

    public List<PointSpec> Dogs { get; set; } = [];

    public List<HiveSpec> Hives { get; set; } = [];

    /// <summary>Static ground and platforms; bees path around them.</summary>
    public List<ShapeSpec> Walls { get; set; } = [];

    public List<HazardSpec> Hazards { get; set; } = [];

    public List<FanSpec> Fans { get; set; } = [];

    public List<IceSpec> Ice { get; set; } = [];

    /// <summary>Conveyor belts: solid platforms that carry what rests on them once play begins.</summary>
    public List<BeltSpec> Belts { get; set; } = [];

    /// <summary>Honey pads: solid blocks that hold the drawn line where it first touches them in play.</summary>
    public List<HoneySpec> Honey { get; set; } = [];

    /// <summary>Wooden boxes whose collision box takes the size of their picture.</summary>
    public List<ShapeSpec> Boxes { get; set; } = [];

    /// <summary>Areas where drawing is refused.</summary>
    public List<ShapeSpec> NoDraw { get; set; } = [];

    /// <summary>The designer's solution line: the hint shows it and the level checker draws it.</summary>
    public List<float[]> Solution { get; set; } = [];
}
