using InkShield.Platform.Core;

namespace InkShield.Platform.Navigation;

/// <summary>
/// Computes the seekers' path requests on the current level's grid and hands each result back on the main thread,
/// inside the frame loop. Register one per engine with <c>engine.SetService(new PathService(engine))</c>; the level
/// sets <see cref="Grid"/> when it starts. Until then every request finishes with the error flag.
/// </summary>
public sealed class PathService(Engine engine, PathComputeMode mode = PathComputeMode.Background)
{
    private PathFinder? finder;

    public PathComputeMode Mode { get; } = mode;

    public NavigationGrid? Grid
    {
        get => finder?.Grid;
        set => finder = value is null ? null : new PathFinder(value);
    }

    internal void Request(PathRequest request)
    {
        // The finder is taken now, so a request made before a level change is answered on the grid it was made on.
        var current = finder;
        if (Mode == PathComputeMode.Inline)
        {
            engine.Routines.AfterThisFrame(() => request.Seeker.Complete(request, Compute(current, request)));
            return;
        }

        var mainThread = engine.Routines.Context;
        _ = Task.Run(() =>
        {
            var result = Compute(current, request);
            mainThread.Post(_ => request.Seeker.Complete(request, result), null);
        });
    }

    private static PathResult Compute(PathFinder? finder, PathRequest request) =>
        finder?.FindPath(request.Start, request.End) ?? PathResult.Failed("no navigation grid is set");
}
