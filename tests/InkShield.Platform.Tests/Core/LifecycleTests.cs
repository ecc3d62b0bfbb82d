/*
 * Checks when components get their hooks and how activation, scene loads, cloning and destruction
 * change their state. The constructor gives a headless host two scenes, "Two" with two recorders
 * and "Empty" with nothing, and xUnit builds a new instance per test, so journal and host start
 * fresh. Recorders write into the one journal; a test acts on objects, runs frames by hand and
 * compares the lines. What happens inside a call is checked before RunFrame, what waits for the
 * frame after it.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;

namespace InkShield.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly List<string> journal = [];
    private readonly HeadlessHost host;

    public LifecycleTests()
    {
        host = new HeadlessHost(
        [
            new SceneDefinition("Two", () =>
            {
                Add("A", 0);
                // Added second but with the lower order, so sorting by ExecutionOrder gives B
                // before A and can be told apart from creation order.
                Add("B", -5);
            }),
            new SceneDefinition("Empty", () => { }),
        ]);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The journal is assigned only after AddComponent returns, so a hook run inside that call
    /// would miss it. Tests that check Awake therefore build in a scene or template, under an
    /// inactive parent, or from an instance filled beforehand.
    /// </summary>
    private HookRecorder Add(string label, int order, Transform? parent = null)
    {
        var o = new SceneObject(label, parent);
        var r = o.AddComponent<HookRecorder>();
        r.Journal = journal;
        r.Label = label;
        r.Order = order;
        return r;
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryAncestorThroughSwitchesAndMoves()
    {
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top.Transform);
        var leaf = new SceneObject("Leaf", middle.Transform);
        var off = new SceneObject("Off");
        off.SetActive(false);
        (bool, bool, bool) Seen() => (top.ActiveInHierarchy, middle.ActiveInHierarchy, leaf.ActiveInHierarchy);

        top.SetActive(false);
        Assert.Equal((false, false, false), Seen());
        // Middle's own switch goes off while top already hides it, so turning top back on must
        // leave middle and leaf inactive.
        middle.SetActive(false);
        top.SetActive(true);
        Assert.Equal((true, false, false), Seen());
        middle.SetActive(true);
        Assert.Equal((true, true, true), Seen());

        // Moving under an inactive parent hides middle and leaf although neither's own switch
        // changed.
        middle.Transform.SetParent(off.Transform);
        Assert.Equal((true, false, false), Seen());
        off.SetActive(true);
        Assert.Equal((true, true, true), Seen());
        off.SetActive(false);
        // Leaf leaves the hidden branch for the active top and shows again, while middle stays
        // under the inactive parent.
        leaf.Transform.SetParent(top.Transform);
        Assert.Equal((true, false, true), Seen());
    }

    [Fact]
    public void SceneLoadCreatesAllThenEnablesAllThenStartsInExecutionOrder()
    {
        host.LoadScene("Two");
        // Both Awake calls come before the first OnEnable, and all four happen inside LoadScene;
        // Start waits for the next frame.
        Assert.Equal(["B.Awake", "A.Awake", "B.OnEnable", "A.OnEnable"], journal);
        journal.Clear();
        host.RunFrame();
        // Only the first two lines are compared, because the same frame goes on to add update
        // lines after the starts.
        Assert.Equal(["B.Start", "A.Start"], journal.Take(2));
    }

    [Fact]
    public void FrameRunsFixedStepsBeforeFrameHooks()
    {
        host.LoadScene("Two");
        // Two fixed steps fit into 0.04 seconds, hence the two FixedUpdate lines expected between
        // Start and the single Update.
        host.FrameTime = 0.04f;
        journal.Clear();
        host.RunFrame();
        // B's lines are interleaved with A's, so the filter leaves the sequence one component
        // sees.
        var a = journal.Where(x => x.StartsWith("A.")).ToList();
        Assert.Equal(["A.Start", "A.FixedUpdate", "A.FixedUpdate", "A.Update"], a);
    }

    [Fact]
    public void InactiveObjectGetsItsHooksWhenFirstActivated()
    {
        var parent = new SceneObject("Panel");
        parent.SetActive(false);
        Add("Child", 0, parent.Transform);
        host.RunFrame();
        // The journal is empty even after a frame, which also shows that the host does not load
        // "Two" unasked.
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], journal);
        host.RunFrame();
        // No frame runs between the two switches, so OnDisable and the second OnEnable come from
        // SetActive itself; Awake and Start are not repeated.
        parent.SetActive(false);
        parent.SetActive(true);
        // The suffix "Update" matches FixedUpdate too, so both kinds of frame line are dropped.
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.Start", "Child.OnDisable", "Child.OnEnable"], journal.Where(j => !j.EndsWith("Update")));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("Parent");
        var child = Add("Child", 0, parent.Transform);
        // Until the frame has run, the component still counts as alive and its object is still
        // listed under the parent.
        child.SceneObject.Destroy();
        Assert.True(child.Alive);
        Assert.Equal(1, parent.Transform.ChildCount);

        host.RunFrame();
        Assert.False(child.Alive);
        Assert.Equal(0, parent.Transform.ChildCount);
        // "Child.OnDisable" splits into "Child" and "OnDisable"; the "OnD" prefix then keeps the
        // two teardown hooks and drops OnEnable.
        Assert.Equal(["OnDisable", "OnDestroy"], journal.Select(j => j.Split('.')[1]).Where(h => h.StartsWith("OnD")));
        Assert.Throws<ObjectDestroyedException>(() => child.Transform);
    }

    [Fact]
    public void TemplateCloneRunsCreationAndEnableInsideTheCall()
    {
        // The builder fills in journal and label before it returns, and Awake runs only after
        // that, so its line already carries the label.
        var template = new Template<HookRecorder>("Clone", root =>
        {
            var r = root.AddComponent<HookRecorder>();
            r.Journal = journal;
            r.Label = "Clone";
            return r;
        });
        var clone = template.Clone(new Vector2(2, 3));
        Assert.Equal(["Clone.Awake", "Clone.OnEnable"], journal);
        Assert.Equal(new Vector2(2, 3), clone.Transform.Position);
        host.RunFrame();
        // Index 2 is the first line after Awake and OnEnable, so Start must be the first thing the
        // frame adds.
        Assert.Equal("Clone.Start", journal[2]);
    }

    [Fact]
    public void SceneLoadKeepsMarkedObjectsAndDestroysTheRest()
    {
        host.LoadScene("Two");
        var keeper = new SceneObject("Keeper") { KeepAcrossScenes = true };
        var a = host.Engine.Lifecycle.Objects.First(o => o.Name == "A");
        // The checks wait for one frame after this call, by which time the switch and the
        // destruction of A must be complete.
        host.Engine.Scenes.Load("Empty");
        host.RunFrame();
        Assert.False(a.Alive);
        Assert.True(keeper.Alive);
        Assert.Equal("Empty", host.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void StateFollowsTheHooksFromCreationToDestruction()
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        var r = Add("Child", 0, panel.Transform);
        // One state is noted after each step. Created holds while the panel is off, and Enabled
        // lasts until a frame runs Start. Switching the component back on later leads straight to
        // Running, since Start is already behind it.
        var states = new List<LifecycleState> { r.LifecycleState };
        panel.SetActive(true);
        states.Add(r.LifecycleState);
        host.RunFrame();
        states.Add(r.LifecycleState);
        r.Enabled = false;
        states.Add(r.LifecycleState);
        r.Enabled = true;
        states.Add(r.LifecycleState);
        panel.Destroy();
        host.RunFrame();
        states.Add(r.LifecycleState);

        Assert.Equal(
            [LifecycleState.Created, LifecycleState.Enabled, LifecycleState.Running, LifecycleState.Disabled, LifecycleState.Running, LifecycleState.Destroyed],
            states);
        Assert.Equal(1, journal.Count(j => j == "Child.Start"));
    }

    /// <summary>A component switched off before its start waits through frames that start nothing, then starts once shown again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentHiddenBeforeItsStartStartsWhenShownAgain(bool shownInsideABuild)
    {
        var o = new SceneObject("O");
        Add("R", 0, o.Transform);
        // Hidden before any frame has run, so the start is still owed when the object is shown
        // again.
        o.SetActive(false);
        host.RunFrames(3);
        Assert.DoesNotContain("R.Start", journal);

        if (shownInsideABuild)
        {
            // Showing the object inside a build is the second way back, and it must lead to the
            // same single start on the next frame.
            host.Engine.Lifecycle.Build(() =>
            {
                o.SetActive(true);
                return o;
            });
        }
        else
        {
            o.SetActive(true);
        }

        host.RunFrame();
        Assert.Single(journal, "R.Start");
    }

    [Fact]
    public void ADisabledComponentIsAwakeButNeverStartsUntilEnabled()
    {
        var o = new SceneObject("O");
        // Journal, label and the off switch are set before the component is attached, so Awake is
        // recorded and OnEnable is held back.
        var r = o.AddComponent(new HookRecorder { Journal = journal, Label = "R", Enabled = false });
        host.RunFrames(2);
        Assert.Equal(LifecycleState.Awake, r.LifecycleState);
        Assert.Equal(["R.Awake"], journal);

        r.Enabled = true;
        // Setting Enabled moves the state at once, without a frame; only Start and Running wait
        // for RunFrame.
        Assert.Equal(LifecycleState.Enabled, r.LifecycleState);
        host.RunFrame();
        Assert.Equal(LifecycleState.Running, r.LifecycleState);
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start"], journal.Take(3));
    }

    [Fact]
    public void AFailingHookDoesNotStopTheOthers()
    {
        new SceneObject("Bad").AddComponent<Throwing>();
        Add("Good", 0);
        host.RunFrames(2);
        // Two frames must give two updates, so the exception costs the healthy component neither
        // the frame it occurs in nor the next.
        Assert.Equal(2, journal.Count(j => j == "Good.Update"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Update of Throwing") && l.Contains("boom"));
    }

    private sealed class Throwing : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("boom");
    }
}
