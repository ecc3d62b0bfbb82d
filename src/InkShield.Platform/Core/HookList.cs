namespace InkShield.Platform.Core;

/// <summary>
/// The components whose type implements one hook's interface, in the order they were added, and that hook's call on
/// the ones started, active and enabled. Membership comes from the type alone: the engine never looks for methods.
/// </summary>
internal sealed class HookList<T>(string hook, Action<T> call)
    where T : class
{
    // Each member is kept with its hook interface too, so a pass makes no cast per call.
    private readonly List<(Component Component, T Hooked)> members = [];
    private readonly List<(Component Component, T Hooked)> iteration = [];

    public void Add(Component c)
    {
        if (c is T hooked)
        {
            members.Add((c, hooked));
        }
    }

    public void RemoveDestroyed() => members.RemoveAll(m => m.Component.Destroyed);

    public void Run()
    {
        // A copy, so components added or destroyed by a hook change nothing until the next pass.
        iteration.AddRange(members);
        foreach (var (c, hooked) in iteration)
        {
            if (c.Started && c.IsActiveAndEnabled)
            {
                // Called here rather than through Hooks.Call, which would add two delegate calls a member a pass.
                try
                {
                    call(hooked);
                }
                catch (Exception e)
                {
                    Hooks.Report(c, hook, e);
                }
            }
        }

        iteration.Clear();
    }
}
