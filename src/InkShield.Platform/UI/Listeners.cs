/*
 * Both Invoke overloads wrap the typed call in a lambda and pass it to Each, which runs the
 * handlers in subscription order and catches exceptions per handler, so the widget raising the
 * event carries on.
 */
using InkShield.Platform.Core;

namespace InkShield.Platform.UI;

/// <summary>Calls each listener on its own, so one that fails is logged and the others still run.</summary>
internal static class Listeners
{
    public static void Invoke(Action? handlers, Component source, string what) =>
        Each(handlers, source, what, h => ((Action)h)());

    public static void Invoke<T>(Action<T>? handlers, T value, Component source, string what) =>
        Each(handlers, source, what, h => ((Action<T>)h)(value));

    private static void Each(Delegate? handlers, Component source, string what, Action<Delegate> call)
    {
        if (handlers is null)
        {
            return;
        }

        // The array is a snapshot: a listener that subscribes or unsubscribes meanwhile affects
        // only later raises.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Lifecycle.ReportFailure($"{what} of {source}", e);
            }
        }
    }
}
