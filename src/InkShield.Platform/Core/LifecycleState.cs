namespace InkShield.Platform.Core;

/// <summary>Where a component is in its life; the hooks it has had follow from it (see <see cref="Component"/>).</summary>
public enum LifecycleState
{
    /// <summary>Added; no hook has run (its object has not been active since).</summary>
    Created,

    /// <summary>Its creation hook ran; it is not enabled and has never started.</summary>
    Awake,

    /// <summary>Its enable hook ran; its start hook is due before its first step or frame.</summary>
    Enabled,

    /// <summary>Started and enabled: it takes the step and frame hooks of the interfaces it implements.</summary>
    Running,

    /// <summary>Started, then disabled: its disable hook ran, and enabling it again does not start it again.</summary>
    Disabled,

    /// <summary>Destroyed with its object: no hook runs again.</summary>
    Destroyed,
}
