using System.Numerics;
using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Scenes;

namespace InkShield.Menus;

/// <summary>The start-up card: the title pops in, the bee circles the dog, then the main menu loads.</summary>
public sealed class StartUpIntro : Component
{
    public const float Duration = 1.5f;
    private const float PopTime = 0.35f;
    private const float BeeTurns = 1.25f;

    /// <summary>The title, grown from nothing.</summary>
    public TextLabel title = null!;

    /// <summary>The bee, circling around its resting place.</summary>
    public UiRect bee = null!;

    public float beeOrbit = 260;

    private float elapsed;
    private float titleSize;
    private Vector2 beeCentre;

    /// <summary>Seconds since the intro began.</summary>
    public float Elapsed => elapsed;

    protected override void Start()
    {
        Engine.Current.Clock.TimeScale = 1;
        titleSize = title.Size;
        beeCentre = bee.Position;
        Animate();
        LoadMenuLater();
    }

    protected override void Update()
    {
        elapsed += SceneObject.Engine.Clock.DeltaTime;
        Animate();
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

    private async void LoadMenuLater()
    {
        await Timer.Wait(Duration);
        if (Alive)
        {
            Loader.Load(GameScenes.Menu);
        }
    }
}
