using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace InkShield.Platform.Core;

/// <summary>Calls lifecycle hooks with failure isolation, and knows which types override the per-step ones.</summary>
internal static class Hooks
{
    private static readonly ConcurrentDictionary<(Type, Hook), bool> Overridden = new();

    public static bool Overrides(Component c, Hook hook)
    {
        var type = c.GetType();
        if (!Overridden.TryGetValue((type, hook), out var overrides))
        {
            overrides = Overridden[(type, hook)] = Declares(type, hook);
        }

        return overrides;
    }

    /// <summary>Whether <paramref name="type"/> or a base below <see cref="Component"/> overrides the hook.</summary>
    private static bool Declares([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, Hook hook)
    {
        var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }

    public static void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.Awake(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.FixedUpdate: c.FixedUpdate(); break;
                case Hook.Update: c.Update(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                case Hook.OnDestroy: c.OnDestroy(); break;
                case Hook.OnApplicationQuit: c.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Lifecycle.ReportFailure($"{hook} of {c.GetType().Name} on '{c.RawOwner?.Name}'", e);
        }
    }

    /// <summary>Runs a callback for a component (contacts, triggers) with the same failure isolation.</summary>
    public static void Call(Component c, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Lifecycle.ReportFailure($"{what} of {c.GetType().Name} on '{c.RawOwner?.Name}'", e);
        }
    }
}
