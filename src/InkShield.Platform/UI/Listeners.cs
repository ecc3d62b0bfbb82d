using InkShield.Platform.Core;

namespace InkShield.Platform.UI;

/// <summary>Calls each listener on its own, so one that fails is logged and the others still run.</summary>
internal static class Listeners
{
    public static void Invoke(Action? handlers, string what) => Each(handlers, what, h => ((Action)h)());

    public static void Invoke<T>(Action<T>? handlers, T value, string what) => Each(handlers, what, h => ((Action<T>)h)(value));

    private static void Each(Delegate? handlers, string what, Action<Delegate> call)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Lifecycle.ReportFailure(what, e);
            }
        }
    }
}
