using System.Numerics;
using InkShield.Content;
using InkShield.Platform.Core;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;
using InkShield.Platform.Timing;
using Timer = InkShield.Frame.Timer;

namespace InkShield.Actors;

/// <summary>
/// One bee: flies out of its hive for half a second, then chases its dog along computed paths, pushing its body
/// and turning its head along the push. It bounces off everything but its own dog, which makes it stop steering.
/// </summary>
public sealed class BeeLogic : Component, IFixedUpdate, ICollisionEnter
{
    /// <summary>Seconds a new bee flies out along its start direction before it follows paths.</summary>
    public const float StartPhaseSeconds = 0.5f;

    /// <summary>How near a waypoint a bee must come before it heads for the next one.</summary>
    public const float WaypointReach = 1;

    private const float PuffSeconds = 0.5f;
    private const float MaxTurnPerStep = 15;
    private const float Epsilon = 0.00001f;

    /// <summary>
    /// The closing speed (the bee's own plus the fastest point of a moving line or rock) above which a bee is swept
    /// continuously (it is too while it touches a line, a rock or another bee): half of the 12 units a second at which
    /// a bee first slipped through a line without it, that is 0.24 a step, about the bee's radius. Below it the step's
    /// overlap test cannot miss.
    /// </summary>
    public const float BulletSpeed = 6;

    public enum State
    {
        Start = 0,
        ToTarget = 1,
        Stop = 2,
    }

    internal State state = State.Start;
    internal float speed = 250;
    internal float bumpForce = 50;
    internal float nextWaypointDistance = WaypointReach;
    internal float pathUpdateRate;
    internal PathResult? path;
    internal int currentWaypoint;
    internal SceneObject? target;
    private PathSeeker seeker = null!;
    private Body2D body = null!;
    internal float angle;
    internal Vector2 startDir;
    public SceneObject? head;
    public SceneObject? art;
    public SceneObject? puff;

    public void SetUpBee(SceneObject? target, float speed, float bumpForce, float pathUpdateRate)
    {
        this.target = target;
        this.speed = speed;
        this.bumpForce = bumpForce;
        this.pathUpdateRate = pathUpdateRate;
    }

    public void HitBy(DamageType type)
    {
        if (HazardKinds.HurtsBees(type))
        {
            BeePuff();
        }
    }

    protected override void Start()
    {
        seeker = GetComponent<PathSeeker>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a PathSeeker.");
        body = GetComponent<Body2D>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a Body2D.");
        startDir = Angles.Rotate(Vector2.UnitY, angle);
        StartRoutine(WaitForTarget());
    }

    private IEnumerator<RoutineWait?> WaitForTarget()
    {
        state = State.Start;
        yield return RoutineWait.ForSeconds(StartPhaseSeconds);
        InvokeRepeating<BeeLogic>(nameof(UpdatePath), 0, pathUpdateRate);
        state = State.ToTarget;
    }

    private void UpdatePath()
    {
        if (seeker.IsDone() && target is { Alive: true })
        {
            seeker.StartPath(body.Position, target.Transform.Position, OnPathComplete);
        }
    }

    private void OnPathComplete(PathResult p)
    {
        if (p.HasError)
        {
            return;
        }

        path = p;
        currentWaypoint = 0;
    }

    public void FixedUpdate() => StateHandler();

    private void StateHandler()
    {
        var step = SceneObject.Engine.Clock.FixedDeltaTime;
        switch (state)
        {
            case State.Start:
                Push(startDir * speed * step);
                break;
            case State.ToTarget:
                FollowPath(step);
                break;
        }
    }

    private void FollowPath(float step)
    {
        if (path is null || currentWaypoint >= path.Waypoints.Count)
        {
            return;
        }

        var waypoint = path.Waypoints[currentWaypoint];
        var position = body.Position;
        var d = waypoint - position;
        var length = d.Length();
        d = length > Epsilon ? d / length : Vector2.Zero;
        Push(d * speed * step);
        if (length < nextWaypointDistance)
        {
            currentWaypoint += 1;
        }
    }

    private void Push(Vector2 force)
    {
        body.AddForce(force);
        UpdateRotate(force);
    }

    /// <summary>Turns the bee's head (its up axis) toward the push, by at most 15 degrees a step.</summary>
    private void UpdateRotate(Vector2 force)
    {
        var a = (MathF.Atan2(force.Y, force.X) * Angles.Rad2Deg) - 90;
        var b = head!.Transform.Rotation;
        var delta = Angles.Normalize(a - b);
        if (delta > 180)
        {
            delta -= 360;
        }

        head.Transform.Rotation = delta is > -MaxTurnPerStep and < MaxTurnPerStep ? a : b + (delta >= 0 ? MaxTurnPerStep : -MaxTurnPerStep);
    }

    public void OnCollisionEnter(Collision2D collision)
    {
        if (target is not null && collision.Other.SceneObject == target)
        {
            state = State.Stop;
            return;
        }

        // The random term is −1 or 0, so a bounce may veer toward −x but never toward +x.
        var r = Engine.Current.Random.Range(-1, 1);
        body.AddForce(BounceForce(collision.RelativeVelocity, r, bumpForce));
    }

    /// <summary>The push of one bounce: along the relative velocity of the contact, plus r times the x axis.</summary>
    public static Vector2 BounceForce(Vector2 relativeVelocity, int r, float bumpForce)
    {
        var length = relativeVelocity.Length();
        var n = length > Epsilon ? relativeVelocity / length : Vector2.Zero;
        return (n + (Vector2.UnitX * r)) * bumpForce;
    }

    private async void BeePuff()
    {
        art!.SetActive(false);
        puff!.SetActive(true);
        await Timer.Wait(PuffSeconds);
        SceneObject.Destroy();
    }
}
