using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/> states on a target transform and its sprite, on game time.
/// A disabled controller does not advance; at time scale 0 it holds still.
/// </summary>
public sealed class AnimationController : Component, IUpdate
{
    private readonly Dictionary<string, AnimationClip> states = [];
    private Transform? target;
    private SpriteRenderer? sprite;
    private Vector2 restPosition;
    private float restRotation;
    private Vector2 restScale = Vector2.One;
    private Color restTint = Color.White;
    private Picture? restPicture;
    private AnimationClip? clip;
    private bool restCaptured;

    /// <summary>The state playing now, or empty before the first <see cref="Play"/>.</summary>
    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds of game time spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>The current state's position in [0, 1]; looping states wrap.</summary>
    public float NormalizedTime => clip is null ? 0 : Normalize(clip, StateTime);

    /// <summary>True once a state that does not loop has reached its end.</summary>
    public bool IsFinished => clip is { Loop: false } c && StateTime >= c.Duration;

    /// <summary>The state played when the controller first starts, if any.</summary>
    public string? DefaultState { get; set; }

    /// <summary>What the tracks move: this object's transform unless set (a child holding the picture, say).</summary>
    public Transform Target
    {
        get => target ?? Transform;
        set
        {
            RestorePose();
            target = value;
            CaptureRest();
        }
    }

    public void AddState(string name, AnimationClip state)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(state.Duration);
        states[name] = state;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts the named state from its beginning, also when it is already playing.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var next))
        {
            throw new ArgumentException($"'{SceneObject.Name}' has no animation state \"{state}\".", nameof(state));
        }

        if (!restCaptured)
        {
            CaptureRest();
        }

        RestorePose();
        clip = next;
        CurrentState = state;
        StateTime = 0;
        Apply();
    }

    protected internal override void Awake()
    {
        if (!restCaptured)
        {
            CaptureRest();
        }
    }

    protected internal override void Start()
    {
        if (DefaultState is not null && clip is null)
        {
            Play(DefaultState);
        }
    }

    public void Update()
    {
        if (clip is null)
        {
            return;
        }

        StateTime += SceneObject.Engine.Clock.DeltaTime;
        Apply();
    }

    private static float Normalize(AnimationClip c, float time) =>
        c.Loop ? time % c.Duration / c.Duration : Math.Clamp(time / c.Duration, 0, 1);

    private void CaptureRest()
    {
        var t = Target;
        restPosition = t.LocalPosition;
        restRotation = t.LocalRotation;
        restScale = t.LocalScale;
        sprite = t.SceneObject.GetComponent<SpriteRenderer>();
        restTint = sprite?.Tint ?? Color.White;
        restPicture = sprite?.Picture;
        restCaptured = true;
    }

    private void RestorePose()
    {
        if (clip is null)
        {
            return;
        }

        var t = Target;
        if (clip.Offset is not null)
        {
            t.LocalPosition = restPosition;
        }

        if (clip.Rotation is not null)
        {
            t.LocalRotation = restRotation;
        }

        if (clip.Scale is not null)
        {
            t.LocalScale = restScale;
        }

        if (sprite is not null && clip.Tint is not null)
        {
            sprite.Tint = restTint;
        }

        if (sprite is not null && clip.Picture is not null)
        {
            sprite.Picture = restPicture;
        }
    }

    private void Apply()
    {
        var c = clip!;
        var u = Normalize(c, StateTime);
        var t = Target;
        if (c.Scale is not null)
        {
            t.LocalScale = restScale * c.Scale(u);
        }

        if (c.Rotation is not null)
        {
            t.LocalRotation = restRotation + c.Rotation(u);
        }

        if (c.Offset is not null)
        {
            t.LocalPosition = restPosition + c.Offset(u);
        }

        if (sprite is not null)
        {
            if (c.Tint is not null)
            {
                sprite.Tint = c.Tint(u);
            }

            if (c.Picture is not null)
            {
                sprite.Picture = c.Picture(u);
            }
        }

        c.OnSample?.Invoke(u);
    }
}
