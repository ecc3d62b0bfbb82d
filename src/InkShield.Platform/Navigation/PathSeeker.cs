using System.Numerics;
using InkShield.Platform.Core;

namespace InkShield.Platform.Navigation;

/// <summary>
/// An object's path requester: at most one request in flight, answered on the main thread by the engine's
/// <see cref="PathService"/>. A new request replaces one still in flight (the old callback never runs), and no
/// callback runs once the object has been destroyed.
/// </summary>
public sealed class PathSeeker : Component
{
    private int ticket;
    private bool inFlight;

    public void StartPath(Vector2 start, Vector2 end, Action<PathResult> onComplete)
    {
        var service = SceneObject.Engine.Service<PathService>();
        ticket++;
        inFlight = true;
        service.Request(new PathRequest(this, ticket, start, end, onComplete));
    }

    /// <summary>True when the last request has been answered (or none was made).</summary>
    public bool IsDone() => !inFlight;

    internal void Complete(PathRequest request, PathResult result)
    {
        if (!Alive || request.Ticket != ticket)
        {
            return;
        }

        inFlight = false;
        request.OnComplete(result);
    }
}
