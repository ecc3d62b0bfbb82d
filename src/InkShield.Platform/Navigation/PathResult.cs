using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>A finished path request: the waypoints from the start toward the end, or the error flag and why.</summary>
public sealed class PathResult
{
    // Unreached ends are common (a target walled in) and the reason is rarely read, so it is worded when asked for.
    private readonly (Vector2 Start, Vector2 End)? unreached;
    private readonly string? failureReason;

    private PathResult(bool hasError, IReadOnlyList<Vector2> waypoints, string? failureReason, (Vector2, Vector2)? unreached = null)
    {
        HasError = hasError;
        Waypoints = waypoints;
        this.failureReason = failureReason;
        this.unreached = unreached;
    }

    /// <summary>True when no path was found; the waypoints are then empty.</summary>
    public bool HasError { get; }

    /// <summary>In order from the start (the first waypoint) to the end (the last); corners only, after smoothing.</summary>
    public IReadOnlyList<Vector2> Waypoints { get; }

    public string? FailureReason => unreached is var (start, end) ? $"no way from {start} to {end}" : failureReason;

    internal static PathResult Found(IReadOnlyList<Vector2> waypoints) => new(false, waypoints, null);

    internal static PathResult Failed(string reason) => new(true, [], reason);

    internal static PathResult NoWay(Vector2 start, Vector2 end) => new(true, [], null, (start, end));

    public override string ToString() => HasError ? $"no path ({FailureReason})" : string.Join(" -> ", Waypoints);
}
