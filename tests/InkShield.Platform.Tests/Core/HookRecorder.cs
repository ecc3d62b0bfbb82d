/*
 * Turns each lifecycle, frame and collision hook into a "Label.Hook" line in a list that several
 * recorders can share, so a test can compare the order of calls across components.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Platform.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class HookRecorder : Component, IUpdate, IFixedUpdate, ICollisionEnter
{
    /// <summary>
    /// A hook that fires before this is set writes to the recorder's own private list, where a
    /// test's shared journal never sees it.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public int Order { get; set; }

    public override int ExecutionOrder => Order;

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    public void Update() => Journal.Add($"{Label}.Update");

    public void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public void OnCollisionEnter(Collision2D collision) => Journal.Add($"{Label}.OnCollisionEnter");
}
