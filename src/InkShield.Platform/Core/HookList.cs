namespace InkShield.Platform.Core;

/// <summary>
/// The components whose type implements one hook's interface, in the order they were added, and that hook's call on
/// the ones started, active and enabled. Membership comes from the type alone: the engine never looks for methods.
/// </summary>
internal sealed class HookList<T>(string hook, Action<T> call)
    where T : class
{
    private readonly List<Component> members = [];
    private readonly List<Component> iteration = [];

    public void Add(Component c)
    {
        if (c is T)
        {
            members.Add(c);
        }
    }

    public void RemoveDestroyed() => members.RemoveAll(c => c.Destroyed);

    public void Run()
    {
        // A copy, so components added or destroyed by a hook change nothing until the next pass.
        iteration.AddRange(members);
        foreach (var c in iteration)
        {
            if (c.Started && c.IsActiveAndEnabled)
            {
                Hooks.Call(c, hook, call, static (c, call) => call((T)(object)c));
            }
        }

        iteration.Clear();
    }
}
