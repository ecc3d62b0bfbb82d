using System.Threading;
using InkShield.Platform.Hosting;

namespace InkShield.Tests;

/// <summary>
/// Runs game code from a test body as the frame loop runs it: under the game's main-thread context. Under the test
/// runner's own context every async routine the code starts is counted as the test's pending work and waited for at
/// the test's end (a routine parked on a game-time wait then never ends, as no frame runs any more), and its
/// continuations run on pool threads beside the frame loop.
/// </summary>
public static class GameThread
{
    public static void Run(HeadlessHost host, Action gameCode)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Engine.Routines.Context);
        try
        {
            gameCode();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
