using System.Reflection;

namespace InkShield.Tests.Quality;

/// <summary>
/// The subscriber count of every class-wide event of an assembly, read from the events' backing fields,
/// so a scene that forgets to unsubscribe shows up as a count that does not return to its baseline.
/// </summary>
public static class ClassEvents
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>"Type.Event" → the number of handlers subscribed now.</summary>
    public static IReadOnlyDictionary<string, int> Count(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetEvents(StaticFields).Select(e => (t, e, field: t.GetField(e.Name, StaticFields))))
            .Where(x => x.field is not null && typeof(Delegate).IsAssignableFrom(x.field.FieldType))
            .ToDictionary(x => $"{x.t.Name}.{x.e.Name}", x => (x.field!.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    /// <summary>Each event whose count differs from the baseline, with both counts.</summary>
    public static IEnumerable<string> Differences(IReadOnlyDictionary<string, int> baseline, IReadOnlyDictionary<string, int> now) =>
        baseline.Keys.Union(now.Keys)
            .Where(name => baseline.GetValueOrDefault(name) != now.GetValueOrDefault(name))
            .Select(name => $"{name} has {now.GetValueOrDefault(name)} subscribers, {baseline.GetValueOrDefault(name)} before");
}
