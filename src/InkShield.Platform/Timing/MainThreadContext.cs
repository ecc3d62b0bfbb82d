using System.Collections.Concurrent;
using InkShield.Platform.Core;

namespace InkShield.Platform.Timing;

/// <summary>
/// Runs every posted continuation inside the frame loop on the main thread, so awaited routines
/// never run concurrently with game code. Path requests computed elsewhere come back through it too.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    // Lock-free: the loop looks every frame, mostly finding nothing, and a lock there cost more than the rest of the pump.
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted, including what those continuations post in turn.</summary>
    internal void Pump()
    {
        for (var guard = 0; guard < 100_000 && queue.TryDequeue(out var item); guard++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Lifecycle.ReportFailure("A routine", e);
            }
        }
    }
}
