using System.Threading;
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// Plays check pieces on threads of this process. Each play runs an engine of its own on the thread that plays it,
/// beside the others and untouched by them, so a piece comes out the same on any thread and with any number of
/// them. A thread takes the next piece as soon as it is done with one, so a slow level does not hold the run back.
/// </summary>
public static class PlayThreads
{
    /// <summary>
    /// Plays every piece on at most <paramref name="threads"/> threads and returns the results in the order of the
    /// pieces. A piece that fails is reported on the error output and left null, so the report says what is missing
    /// rather than losing the whole run.
    /// </summary>
    public static (IReadOnlyList<(string Name, RunResult Result)> Results, string? Error)?[] Run(IReadOnlyList<WorkUnit> pieces, int threads)
    {
        var results = new (IReadOnlyList<(string, RunResult)>, string?)?[pieces.Count];
        var folder = LevelLayoutLoader.ContentFolder;
        var next = -1;
        var workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(1, pieces.Count))).Select(n => new Thread(() =>
        {
            // The layouts are read from the checker's folder on every thread.
            LevelLayoutLoader.ContentFolder = folder;
            for (var i = Interlocked.Increment(ref next); i < pieces.Count; i = Interlocked.Increment(ref next))
            {
                try
                {
                    results[i] = pieces[i].Play();
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"{pieces[i]} failed: {e}");
                }
            }
        })
        { Name = $"Play {n + 1}", IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return results;
    }
}
