using System.Numerics;
using InkShield.Platform.Core;

namespace InkShield.Bench.Rendering;

/// <summary>Wanders its object around a slow loop, so every sprite moves each frame.</summary>
public sealed class Drift : Component, IUpdate
{
    private Vector2 home;

    public float Speed { get; set; } = 1;

    protected internal override void Start() => home = Transform.Position;

    public void Update()
    {
        var t = SceneObject.Engine.Clock.Time * Speed;
        Transform.Position = home + new Vector2(MathF.Cos(t), MathF.Sin(t * 1.3f)) * 0.6f;
    }
}
