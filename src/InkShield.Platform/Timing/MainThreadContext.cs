using InkShield.Platform.Core;

namespace InkShield.Platform.Timing;

/// <summary>
/// Runs every posted continuation inside the frame loop on the main thread, so awaited routines
/// never run concurrently with game code. Path requests computed elsewhere come back through it too.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly object gate = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted, including what those continuations post in turn.</summary>
    internal void Pump()
    {
        for (var guard = 0; guard < 100_000; guard++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    return;
                }

                item = queue.Dequeue();
            }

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
