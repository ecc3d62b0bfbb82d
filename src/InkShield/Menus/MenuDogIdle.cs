using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Menus;

/// <summary>Lets the menu dog breathe: a slow bob and a slight squash, so the screen never looks frozen.</summary>
public sealed class MenuDogIdle : Component, IUpdate
{
    private const float Period = 1.6f;
    private const float Bob = 14;
    private const float Squash = 0.025f;

    private UiRect rect = null!;
    private Vector2 restSize;
    private Vector2 restPosition;

    protected override void Start()
    {
        rect = GetComponent<UiRect>()!;
        restSize = rect.Size;
        restPosition = rect.Position;
    }

    public void Update()
    {
        var phase = MathF.Sin(SceneObject.Engine.Clock.Time * MathF.Tau / Period);
        rect.Position = restPosition + new Vector2(0, phase * Bob);
        rect.Size = restSize * new Vector2(1 + (phase * Squash), 1 - (phase * Squash));
    }
}
