using System.Reflection;
using InkShield.Platform.Core;

namespace InkShield.Tests.Quality;

/// <summary>
/// The subscriber count of every class-wide event of an assembly, read from the events' backing fields (a class's own,
/// or those of the state it keeps in the engine running on this thread), so a scene that forgets to unsubscribe shows
/// up as a count that does not return to its baseline.
/// </summary>
public static class ClassEvents
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>The nested type a class keeps its per-engine fields in (see <see cref="Engine.State{T}"/>).</summary>
    private const string EngineFields = "EngineFields";

    /// <summary>"Type.Event" → the number of handlers subscribed now.</summary>
    public static IReadOnlyDictionary<string, int> Count(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetEvents(StaticFields).Select(e => (Name: $"{t.Name}.{e.Name}", Handlers: Handlers(t, e.Name))))
            .Where(x => x.Handlers is not null)
            .ToDictionary(x => x.Name, x => x.Handlers!.Value);

    /// <summary>Each event whose count differs from the baseline, with both counts.</summary>
    public static IEnumerable<string> Differences(IReadOnlyDictionary<string, int> baseline, IReadOnlyDictionary<string, int> now) =>
        baseline.Keys.Union(now.Keys)
            .Where(name => baseline.GetValueOrDefault(name) != now.GetValueOrDefault(name))
            .Select(name => $"{name} has {now.GetValueOrDefault(name)} subscribers, {baseline.GetValueOrDefault(name)} before");

    private static int? Handlers(Type type, string eventName)
    {
        if (type.GetField(eventName, StaticFields) is { } own && typeof(Delegate).IsAssignableFrom(own.FieldType))
        {
            return Length(own.GetValue(null));
        }

        if (type.GetNestedType(EngineFields, BindingFlags.NonPublic) is { } fields && fields.GetField(eventName) is { } kept && typeof(Delegate).IsAssignableFrom(kept.FieldType))
        {
            var state = typeof(Engine).GetMethod(nameof(Engine.State))!.MakeGenericMethod(fields).Invoke(Engine.Current, null);
            return Length(kept.GetValue(state));
        }

        return null;
    }

    private static int Length(object? handlers) => (handlers as Delegate)?.GetInvocationList().Length ?? 0;
}
