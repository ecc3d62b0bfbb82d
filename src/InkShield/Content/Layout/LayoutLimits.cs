namespace InkShield.Content.Layout;

/// <summary>
/// How much one layout may hold: far above any hand-made level (the shipped ones have at most 3 hives, 34 bees, bee
/// speed 420, 20 objects and 27 solution points), and low enough that the heaviest legal layout still plays smoothly,
/// so a file from a stranger's pack cannot freeze the game or fill its memory.
/// </summary>
public static class LayoutLimits
{
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Every list of the layout counts here, whatever its name, so a new kind of device needs no new limit.</summary>
    public const int MaxObjects = 400;

    public const int MaxSolutionPoints = 5000;

    public const int MaxHives = 10;

    public const int MaxBeesPerHive = 40;

    public const int MaxBees = 120;

    public const float MaxBeeSpeed = 1000;

    public const int MaxDogs = 6;

    /// <summary>Far enough beyond the visible area (±5.6 across, ±10 up) for anything a level may place off screen.</summary>
    public const float Reach = 40;

    public const float MinSize = 0.05f;

    public const float MaxSize = 30;

    /// <summary>The list that holds the solution's points rather than objects.</summary>
    public const string SolutionList = "solution";

    /// <summary>Lists with a cap of their own besides <see cref="MaxObjects"/>.</summary>
    public static readonly IReadOnlyDictionary<string, int> ListCaps = new Dictionary<string, int>
    {
        ["hives"] = MaxHives,
        ["dogs"] = MaxDogs,
        [SolutionList] = MaxSolutionPoints,
    };
}
