using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Timing;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// One coin of the reward burst: it shoots out in a random direction, drifts a moment, then homes in on the
/// coin counter and disappears.
/// </summary>
public sealed class CoinToBar : Component, IFixedUpdate
{
    private const float BurstTime = 0.2f;
    private const float DriftTime = 0.2f;
    private const float ApproachTime = 0.8f;
    private const float DriftShare = 0.1f;
    private const float ApproachRate = 4;

    public enum State
    {
        Start = 0,
        ToGap = 1,
        Wait = 2,
        ToEnd = 3,
    }

    /// <summary>Where the coin flies at the end.</summary>
    public Transform endPoint = null!;

    /// <summary>The coin's move per physics step during the burst.</summary>
    public Vector2 gapPoint;

    /// <summary>Burst direction in degrees, measured from straight up.</summary>
    public float angle;

    /// <summary>Burst move per physics step.</summary>
    public float speed;

    public State state;

    public Image image = null!;

    public void SetCoin(Transform endPoint)
    {
        this.endPoint = endPoint;
        state = State.Start;
    }

    protected override void Start() => image = GetComponent<Image>()!;

    public void FixedUpdate()
    {
        switch (state)
        {
            case State.Start:
                Launch();
                break;
            case State.ToGap:
                Transform.TranslateLocal(gapPoint);
                break;
            case State.Wait:
                Transform.TranslateLocal(gapPoint * DriftShare);
                break;
            case State.ToEnd:
                var position = Transform.Position;
                Transform.Position = position + ((endPoint.Position - position) * (SceneObject.Engine.Clock.FixedDeltaTime * ApproachRate));
                break;
        }
    }

    private void Launch()
    {
        var random = SceneObject.Engine.Random;
        angle = random.Range(-180, 180);
        speed = random.Range(0.2f, 0.3f);
        var radians = angle * MathF.PI / 180;
        gapPoint = new Vector2(-MathF.Sin(radians) * speed, MathF.Cos(radians) * speed);
        StartRoutine(ChangeDirection());
    }

    private IEnumerator<RoutineWait?> ChangeDirection()
    {
        image.Enabled = true;
        state = State.ToGap;
        yield return RoutineWait.ForSeconds(BurstTime);
        state = State.Wait;
        yield return RoutineWait.ForSeconds(DriftTime);
        state = State.ToEnd;
        yield return RoutineWait.ForSeconds(ApproachTime);
        image.Enabled = false;
        SceneObject.SetActive(false);
    }
}
