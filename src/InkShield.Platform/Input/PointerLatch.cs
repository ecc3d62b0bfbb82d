namespace InkShield.Platform.Input;

/// <summary>
/// Keeps every press of a pointer that is polled more often than frames run. A press and its release that both
/// fall between two frames would leave the frame's sample unchanged and the click unseen, so each change of the
/// buttons seen by <see cref="Observe"/> is handed to one frame of its own, in order: a short tap is held for one
/// frame where it went down, and released in the next.
/// </summary>
public sealed class PointerLatch : IPointerSource
{
    // Past this many unplayed changes (a stuck frame under a storm of taps) the oldest press and release go, so
    // the pointer never lags far behind the hand.
    private const int MaxPendingChanges = 6;

    private readonly Queue<PointerSample> changes = new();
    private PointerSample latest;

    /// <summary>One poll of the device.</summary>
    public void Observe(PointerSample poll)
    {
        if (poll.Buttons != latest.Buttons)
        {
            changes.Enqueue(poll);
            if (changes.Count > MaxPendingChanges)
            {
                changes.Dequeue();
                changes.Dequeue();
            }
        }

        latest = poll;
    }

    /// <summary>The frame's sample: the oldest change not yet played, else the pointer as it is now.</summary>
    public PointerSample Read()
    {
        if (!changes.TryDequeue(out var change))
        {
            return latest;
        }

        // The last change, when the buttons still read so, comes with where the pointer is now.
        return changes.Count == 0 && change.Buttons == latest.Buttons ? latest : change;
    }
}
