using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Menus;

/// <summary>The start-up card: the title pops in, the bee circles the dog, then the next scene, the main menu, loads.</summary>
public sealed class StartUpIntro : Component, IUpdate
{
    public const float Duration = 1.5f;

    /// <summary>
    /// A stalled frame (the window still settling right after launch) moves the intro on by at most this much,
    /// so no part of it is skipped.
    /// </summary>
    public const float MaxStep = 1f / 30;

    private const float PopTime = 0.35f;
    private const float BeeTurns = 1.25f;

    /// <summary>Moves on to the scene after this one in the build order.</summary>
    public NaviManager navi = null!;

    /// <summary>The title, grown from nothing.</summary>
    public TextLabel title = null!;

    /// <summary>The bee, circling around its resting place.</summary>
    public UiRect bee = null!;

    public float beeOrbit = 260;

    private float elapsed;
    private float titleSize;
    private Vector2 beeCentre;
    private bool done;

    /// <summary>Seconds since the intro began.</summary>
    public float Elapsed => elapsed;

    protected override void Start()
    {
        SceneObject.Engine.Clock.TimeScale = 1;
        titleSize = title.Size;
        beeCentre = bee.Position;
        Animate();
    }

    public void Update()
    {
        elapsed += Math.Min(SceneObject.Engine.Clock.DeltaTime, MaxStep);
        Animate();
        if (elapsed >= Duration && !done)
        {
            done = true;
            navi.StartGame();
        }
    }

    private void Animate()
    {
        var pop = Math.Clamp(elapsed / PopTime, 0, 1);

        // Overshoots a little before settling, like a cartoon sign.
        var scale = 1 + (MathF.Sin(pop * MathF.PI) * 0.15f);
        title.Size = titleSize * pop * scale;
        var angle = elapsed / Duration * BeeTurns * MathF.Tau;
        bee.Position = beeCentre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.45f) * beeOrbit);
    }
}
