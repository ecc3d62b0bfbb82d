/*
 * Runs a headless host with a component that throws at a chosen place, then reads the host's log
 * and the state of a healthy component. Sources pairs each place with the text its log entry must
 * contain, BuildFaulty sets up the objects for it, and FailIn tells Faulty where to throw. The
 * exceptions share one text, so the test checks the source and the exception separately. A second
 * test lets a renderer throw while the scene is drawn.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Tests.Quality;

/// <summary>
/// A failure anywhere the engine calls into a component (a hook, a contact, a timer, a routine, a drawing) is logged
/// with where it happened and what it was, and the game goes on: the other components keep running, frame after frame.
/// </summary>
public sealed class FaultTests : IDisposable
{
    private const string Fault = "deliberate fault";

    /// <summary>
    /// Ten frames make half a second, which leaves room for the 0.1 s waits of the timer and the
    /// routine and for the fall onto the floor.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The second value is a part of the expected message. For the awaited routine it names no
    /// component, unlike the others.
    /// </summary>
    public static TheoryData<string, string> Sources => new()
    {
        { "Awake", "Awake of Faulty" },
        { "OnEnable", "OnEnable of Faulty" },
        { "Start", "Start of Faulty" },
        { "Update", "Update of Faulty" },
        { "FixedUpdate", "FixedUpdate of Faulty" },
        { "OnCollisionEnter", "OnCollisionEnter of Faulty" },
        { "OnDisable", "OnDisable of Faulty" },
        { "OnDestroy", "OnDestroy of Faulty" },
        { nameof(Faulty.Repeat), "Repeat of Faulty" },
        { nameof(Faulty.SteppedRoutine), "A routine of Faulty" },
        { nameof(Faulty.AwaitedRoutine), "A routine failed" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void AFailureIsLoggedWithItsSourceAndTheGameGoesOn(string source, string logged)
    {
        var ticker = new SceneObject("Ticker").AddComponent<Ticker>();
        var faulty = BuildFaulty(source);
        host.RunFrames(10);
        // OnDisable and OnDestroy fail only because of this, which is why the ten frames before it
        // are not enough. The ticker is read afterwards, so the next ten frames show that updates
        // go on after each kind of fault.
        faulty.SceneObject.Destroy();
        var before = ticker.Updates;

        host.RunFrames(10);

        // Single also rules out repeats: a hook such as Update is called every frame but must have
        // been logged once.
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(logged, error.Message, StringComparison.Ordinal);
        Assert.Contains($"InvalidOperationException: {Fault}", error.Message, StringComparison.Ordinal);
        Assert.Equal(before + 10, ticker.Updates);
    }

    [Fact]
    public void ARendererThatFailsToDrawLeavesTheOthersDrawn()
    {
        new SceneObject("Broken").AddComponent<BrokenRenderer>();
        var good = new SceneObject("Good").AddComponent<SpriteRenderer>();
        good.Size = Vector2.One;
        good.Picture = (canvas, size, tint) => canvas.FillCircle(Vector2.Zero, size.X / 2, tint);
        var canvas = new RecordingCanvas();

        // Draws twice, so that the broken renderer has to fail again in the second pass.
        RenderList.Of(host.Engine).DrawScene(canvas);
        RenderList.Of(host.Engine).DrawScene(canvas);

        Assert.NotEmpty(canvas.Calls);
        // BrokenRenderer throws on each draw, so two entries mean that one failure does not take a
        // renderer out of the list.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Draw of BrokenRenderer", StringComparison.Ordinal)));
    }

    /// <summary>The faulty component, with a floor under it when the fault is a contact.</summary>
    private Faulty BuildFaulty(string source)
    {
        if (source == "OnCollisionEnter")
        {
            // The floor's top is at y = -0.75 and a ball of radius 0.3 starting at the origin has
            // its bottom at -0.3. The fall of 0.45 takes about 0.3 s, so the contact comes within
            // the first ten frames.
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector2(0, -1);
            floor.AddComponent<Body2D>().Kind = BodyKind.Static;
            floor.AddComponent(new BoxCollider2D { Size = new Vector2(10, 0.5f) });
        }

        return host.Engine.Lifecycle.Build(() =>
        {
            var o = new SceneObject("Faulty");
            // FailIn is set before the component is attached, because Awake and OnEnable are the
            // first hooks to run and would otherwise find nothing to fail in.
            var faulty = o.AddComponent(new Faulty { FailIn = source });
            if (source == "OnCollisionEnter")
            {
                o.AddComponent<Body2D>().Kind = BodyKind.Dynamic;
                o.AddComponent(new CircleCollider2D { Radius = 0.3f });
            }

            return faulty;
        });
    }

    private sealed class Ticker : Component, IUpdate
    {
        public int Updates { get; private set; }

        public void Update() => Updates++;
    }

    private sealed class Faulty : Component, IUpdate, IFixedUpdate, ICollisionEnter
    {
        public string FailIn { get; set; } = "";

        protected override void Awake() => FailWhen(nameof(Awake));

        protected override void OnEnable() => FailWhen(nameof(OnEnable));

        protected override void Start()
        {
            FailWhen(nameof(Start));
            // These three are only started here and throw later, when the engine calls or resumes
            // them. The fault is therefore logged under the timer or the routine and not under
            // Start.
            switch (FailIn)
            {
                case nameof(Repeat):
                    // Repeat throws on every call, so the single log entry the test expects also
                    // means that it is called only once.
                    InvokeRepeating<Faulty>(nameof(Repeat), 0.1f, 0);
                    break;
                case nameof(SteppedRoutine):
                    StartRoutine(SteppedRoutine());
                    break;
                case nameof(AwaitedRoutine):
                    AwaitedRoutine();
                    break;
            }
        }

        public void Update() => FailWhen(nameof(Update));

        public void FixedUpdate() => FailWhen(nameof(FixedUpdate));

        public void OnCollisionEnter(Collision2D collision) => FailWhen(nameof(OnCollisionEnter));

        protected override void OnDisable() => FailWhen(nameof(OnDisable));

        protected override void OnDestroy() => FailWhen(nameof(OnDestroy));

        /// <summary>Called by the repeating timer.</summary>
        public void Repeat() => throw new InvalidOperationException(Fault);

        public IEnumerator<RoutineWait?> SteppedRoutine()
        {
            // The first stretch ends here without a fault; the throw comes when the routine is
            // resumed after the wait.
            yield return new RoutineWait(0.1f);
            throw new InvalidOperationException(Fault);
        }

        /// <summary>
        /// An async void method gives its caller no task, so the exception cannot come back through
        /// Start. It is raised through the synchronization context instead.
        /// </summary>
        public async void AwaitedRoutine()
        {
            await SceneObject.Engine.Routines.NextFrame();
            throw new InvalidOperationException(Fault);
        }

        /// <summary>Fails once, so the log holds one line for one fault.</summary>
        private void FailWhen(string hook)
        {
            if (FailIn == hook)
            {
                // Cleared before the throw, since nothing after it would run. Otherwise Update
                // would fail again in every frame.
                FailIn = "";
                throw new InvalidOperationException(Fault);
            }
        }
    }

    private sealed class BrokenRenderer : Renderer
    {
        public override void Draw(ICanvas canvas) => throw new InvalidOperationException(Fault);
    }
}
