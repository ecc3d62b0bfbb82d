namespace InkShield.Platform.Core;

/// <summary>
/// Work started at launch on a thread of its own instead of the pool's: the pool has no thread yet then, and the first
/// task handed to it keeps the thread that starts it waiting while the pool is set up and its first thread made.
/// </summary>
internal static class OwnThread
{
    /// <summary>Runs <paramref name="work"/> on a new background thread; the task ends as the work does, with its result or its exception.</summary>
    public static Task<T> Start<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                // Handed on to whoever waits for the task, as a pool task's exception is.
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
        return done.Task;
    }
}
