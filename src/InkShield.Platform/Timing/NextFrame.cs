using System.Runtime.CompilerServices;

namespace InkShield.Platform.Timing;

/// <summary>Awaitable that resumes the routine on the main thread in the next frame.</summary>
public readonly struct NextFrame(Routines routines)
{
    public Awaiter GetAwaiter() => new(routines);

    public readonly struct Awaiter(Routines routines) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => routines.AfterThisFrame(continuation);

        public void GetResult()
        {
        }
    }
}
