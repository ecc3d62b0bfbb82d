using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>A finished path request: the waypoints from the start toward the end, or the error flag and why.</summary>
public sealed class PathResult
{
    private PathResult(bool hasError, IReadOnlyList<Vector2> waypoints, string? failureReason)
    {
        HasError = hasError;
        Waypoints = waypoints;
        FailureReason = failureReason;
    }

    /// <summary>True when no path was found; the waypoints are then empty.</summary>
    public bool HasError { get; }

    /// <summary>In order from the start (the first waypoint) to the end (the last); corners only, after smoothing.</summary>
    public IReadOnlyList<Vector2> Waypoints { get; }

    public string? FailureReason { get; }

    internal static PathResult Found(IReadOnlyList<Vector2> waypoints) => new(false, waypoints, null);

    internal static PathResult Failed(string reason) => new(true, [], reason);

    public override string ToString() => HasError ? $"no path ({FailureReason})" : string.Join(" -> ", Waypoints);
}
