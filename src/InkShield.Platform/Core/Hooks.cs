namespace InkShield.Platform.Core;

/// <summary>Calls a component's hook with failure isolation: a failure is logged with the hook's name and ends only that call.</summary>
internal static class Hooks
{
    public static void Call(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    /// <summary>The same for a hook with an argument (a contact, a trigger, a timer); static lambdas keep it free of allocations.</summary>
    public static void Call<TArgument>(Component c, string hook, TArgument argument, Action<Component, TArgument> call)
    {
        try
        {
            call(c, argument);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    /// <summary>The same for any call made for a component (a renderer drawing).</summary>
    public static void Call(Component c, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(c, what, e);
        }
    }

    public static void Report(Component c, string hook, Exception e) =>
        Lifecycle.ReportFailure($"{hook} of {c.GetType().Name} on '{c.RawOwner?.Name}'", e);
}
