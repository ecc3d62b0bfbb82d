namespace InkShield.Platform.Core;

/// <summary>
/// The phases of one frame, in the order <see cref="Engine.RunFrame"/> runs them; this is the one place the order is
/// written. Systems register their work into a phase by name (<see cref="FramePhases.Register"/>), and the work of one
/// phase runs in the order it was registered, the engine's own first.
/// <list type="number">
/// <item><see cref="Input"/>: the frame's pointer sample is read.</item>
/// <item><see cref="Sound"/>: audio moves on by the frame's real time (a game time scale of 0 does not stop it).</item>
/// <item><see cref="Widgets"/>: widgets take their presses, before any game hook sees the pointer.</item>
/// <item><see cref="Start"/>: start hooks of the components enabled since the last frame, in execution order.</item>
/// <item><see cref="FixedSteps"/>: every fixed step of 0.02 s of game time that is due: start hooks, step hooks
/// (<see cref="IFixedUpdate"/>), one world step, then its contact and trigger callbacks.</item>
/// <item><see cref="Update"/>: start hooks of components enabled during the steps, then frame hooks (<see cref="IUpdate"/>).</item>
/// <item><see cref="Routines"/>: due timers, stepped routines, continuations from earlier frames, then posted work.</item>
/// <item><see cref="Render"/>: the frame is drawn (only a window host registers here).</item>
/// <item><see cref="Destroy"/>: objects marked for destruction go (disable hooks, then destroy hooks).</item>
/// <item><see cref="SceneLoad"/>: a scene asked for during the frame is loaded.</item>
/// </list>
/// </summary>
public static class FramePhase
{
    public const string Input = nameof(Input);
    public const string Sound = nameof(Sound);
    public const string Widgets = nameof(Widgets);
    public const string Start = nameof(Start);
    public const string FixedSteps = nameof(FixedSteps);
    public const string Update = nameof(Update);
    public const string Routines = nameof(Routines);
    public const string Render = nameof(Render);
    public const string Destroy = nameof(Destroy);
    public const string SceneLoad = nameof(SceneLoad);

    public static IReadOnlyList<string> Order { get; } = [Input, Sound, Widgets, Start, FixedSteps, Update, Routines, Render, Destroy, SceneLoad];
}
