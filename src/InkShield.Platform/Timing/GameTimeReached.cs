using System.Runtime.CompilerServices;

namespace InkShield.Platform.Timing;

/// <summary>
/// Awaitable that resumes on the main thread in the first later frame whose game time reaches a mark.
/// It keeps the waiter's place among next-frame continuations exactly as awaiting the next frame in a loop
/// would, without resuming the waiter in the frames before the mark.
/// </summary>
public readonly struct GameTimeReached(Routines routines, float mark)
{
    public Awaiter GetAwaiter() => new(routines, mark);

    public readonly struct Awaiter(Routines routines, float mark) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => routines.AfterThisFrame(continuation, mark);

        public void GetResult()
        {
        }
    }
}
