using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Scenes;

/// <summary>Holds its bodies in the air until the first press, then lets them fall with a burst of confetti.</summary>
public sealed class DropOnPress : Component
{
    private readonly List<Body2D> bodies = [];
    private bool dropped;

    /// <summary>The invitation to press, hidden once the toys fall.</summary>
    public SceneObject? Hint { get; set; }

    public void Add(Body2D body) => bodies.Add(body);

    protected override void Update()
    {
        var engine = SceneObject.Engine;
        if (dropped || !engine.Pointer.Down)
        {
            return;
        }

        dropped = true;
        Hint?.SetActive(false);
        foreach (var body in bodies)
        {
            body.Kind = BodyKind.Dynamic;
        }

        var burst = new SceneObject("Confetti");
        burst.Transform.Position = engine.Camera.ScreenToWorld(engine.Pointer.ScreenPosition);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Preset = ParticlePreset.Confetti;
        effect.SortingOrder = 10;
        effect.Play();
    }
}
