using System.Diagnostics;
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Navigation;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Navigation;

public sealed class PathServiceTests : IDisposable
{
    private static readonly RectangleF Level = new(-5.625f, -10, 11.25f, 20);
    private static readonly RectangleF[] Walls = [new(-4, 2, 6, 0.5f), new(-1, -5, 6.625f, 0.5f), new(1, -2, 0.5f, 3)];

    private HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private PathService UseService(PathComputeMode mode)
    {
        var service = new PathService(host.Engine, mode) { Grid = TestGrids.WithWalls(Level, 0.25f, Walls) };
        host.Engine.SetService(service);
        return service;
    }

    [Fact]
    public void BackgroundResultsArriveOnTheMainThreadInsideTheFrameLoop()
    {
        UseService(PathComputeMode.Background);
        var seeker = new SceneObject("Bee").AddComponent<PathSeeker>();
        host.RunFrame();
        var mainThread = Environment.CurrentManagedThreadId;
        var answers = new List<(int Thread, long Frame, PathResult Path)>();

        seeker.StartPath(new Vector2(0, -9), new Vector2(0, 9), p => answers.Add((Environment.CurrentManagedThreadId, host.Engine.Clock.FrameCount, p)));
        Assert.False(seeker.IsDone());
        var clock = Stopwatch.StartNew();
        while (!seeker.IsDone() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }

        var (thread, frame, path) = Assert.Single(answers);
        Assert.Equal(mainThread, thread);
        Assert.True(frame > 1);
        Assert.False(path.HasError);
        Assert.True(TestGrids.StaysClear(path.Waypoints, Walls), path.ToString());
    }

    [Fact]
    public void InlineResultsArriveInTheNextFrame()
    {
        UseService(PathComputeMode.Inline);
        var seeker = new SceneObject("Bee").AddComponent<PathSeeker>();
        host.RunFrame();
        PathResult? answer = null;

        seeker.StartPath(new Vector2(-5, -9), new Vector2(5, 9), p => answer = p);
        Assert.True(seeker.IsDone() == false && answer is null);
        host.RunFrame();

        Assert.True(seeker.IsDone());
        Assert.NotNull(answer);
        Assert.False(answer.HasError);
    }

    [Fact]
    public void TheInlineModeGivesTheSameAnswersInTheSameOrderEveryRun()
    {
        var first = PlayRequests();
        host.Dispose();
        host = new HeadlessHost();

        Assert.Equal(first, PlayRequests());
        Assert.Equal(6, first.Count);
        Assert.All(first, a => Assert.Matches("asked (1 got 2|3 got 4): ", a));
    }

    /// <summary>Three seekers ask from their frame hooks whenever done, up to frame 4; returns every answer as it was delivered.</summary>
    private List<string> PlayRequests()
    {
        UseService(PathComputeMode.Inline);
        var answers = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var asker = new SceneObject($"Bee {i}").AddComponent<Asker>();
            asker.Answers = answers;
            asker.From = new Vector2(-5 + (3 * i), -9);
        }

        host.RunFrames(5);
        return answers;
    }

    [Fact]
    public void NoCallbackRunsForASeekerDestroyedBeforeItsAnswer()
    {
        UseService(PathComputeMode.Inline);
        var leaver = new SceneObject("Bee").AddComponent<AskThenLeave>();

        host.RunFrames(3);

        Assert.True(leaver.Asked && !leaver.Alive);
        Assert.False(leaver.Answered);
    }

    [Fact]
    public void ANewRequestReplacesTheOneInFlight()
    {
        UseService(PathComputeMode.Inline);
        var seeker = new SceneObject("Bee").AddComponent<PathSeeker>();
        host.RunFrame();
        var answered = new List<string>();

        seeker.StartPath(Vector2.Zero, new Vector2(3, 3), _ => answered.Add("first"));
        seeker.StartPath(Vector2.Zero, new Vector2(-3, 3), _ => answered.Add("second"));
        host.RunFrames(2);

        Assert.Equal(["second"], answered);
    }

    [Fact]
    public void WithoutAGridEveryRequestFinishesWithTheErrorFlag()
    {
        var service = UseService(PathComputeMode.Inline);
        service.Grid = null;
        var seeker = new SceneObject("Bee").AddComponent<PathSeeker>();
        host.RunFrame();
        PathResult? answer = null;

        seeker.StartPath(Vector2.Zero, Vector2.One, p => answer = p);
        host.RunFrame();

        Assert.True(answer is { HasError: true, FailureReason: "no navigation grid is set" });
    }

    private sealed class Asker : Component, IUpdate
    {
        private PathSeeker seeker = null!;

        public List<string> Answers { get; set; } = [];

        public Vector2 From { get; set; }

        protected override void Awake() => seeker = SceneObject.AddComponent<PathSeeker>();

        public void Update()
        {
            var frame = SceneObject.Engine.Clock.FrameCount;
            if (frame <= 4 && seeker.IsDone())
            {
                var to = new Vector2(4 - frame, 9 - frame);
                seeker.StartPath(From, to, p => Answers.Add($"{SceneObject.Name} asked {frame} got {SceneObject.Engine.Clock.FrameCount}: {p}"));
            }
        }
    }

    /// <summary>Asks for a path and destroys its object in the same frame hook: the answer comes after the object has gone.</summary>
    private sealed class AskThenLeave : Component, IUpdate
    {
        public bool Asked { get; private set; }

        public bool Answered { get; private set; }

        public void Update()
        {
            if (!Asked)
            {
                Asked = true;
                SceneObject.AddComponent<PathSeeker>().StartPath(Vector2.Zero, new Vector2(3, 3), _ => Answered = true);
                SceneObject.Destroy();
            }
        }
    }
}
