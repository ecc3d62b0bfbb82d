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

    /// <summary>A hive releases a bee every 0.15 s, so no more than 47 can come out within the 7 s countdown anyway.</summary>
    public const int MaxBeesPerHive = 40;

    /// <summary>
    /// The most bees the heaviest level (Level_100) takes while a world step stays within 2 ms at the 99th
    /// percentile, half the 4 ms a frame's work may take: measured 0.47 / 1.05 ms (median / p99) with 60 bees,
    /// 1.0 / 2.0 ms with 90, 3.1 / 9.5 ms with 120 (bench bee-cap; the swarm's cost grows faster than the square
    /// of its size). Nearly three times the busiest shipped level's 34.
    /// </summary>
    public const int MaxBees = 90;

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
