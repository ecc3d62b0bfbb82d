namespace InkShield.Platform.Timing;

/// <summary>
/// Game time and frame time. Game time advances by the frame time (capped at <see cref="MaxFrameTime"/>)
/// scaled by <see cref="TimeScale"/>; inside a physics step it reads the fixed-step time instead.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 0.333f;

    private double time;
    private double fixedTime;
    private float timeScale = 1;

    /// <summary>Seconds of game time since the game started (the fixed-step time while a physics step runs).</summary>
    public float Time => (float)(InFixedStep ? fixedTime : time);

    /// <summary>The frame's game-time duration, or the step length inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    public float FixedDeltaTime => FixedStep;

    public float FrameDelta { get; private set; }

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        var capped = Math.Clamp(realDelta, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        FrameDelta = capped * timeScale;
        time += FrameDelta;
    }

    /// <summary>True while another fixed step is due; advances the fixed time by one step.</summary>
    internal bool NextFixedStep()
    {
        // A small tolerance keeps 60 FPS frames from drifting a step behind through float rounding.
        if (fixedTime + FixedStep > time + 1e-7)
        {
            InFixedStep = false;
            return false;
        }

        fixedTime += FixedStep;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedSteps() => InFixedStep = false;
}
