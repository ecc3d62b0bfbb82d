/*
 * Looks up the object's sprite renderer and box collider on Awake, throwing if either is missing,
 * then copies the sprite's size to the collider.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Actors;

/// <summary>Keeps a box's collision box the size its picture is drawn at.</summary>
public sealed class ResizeLogic : Component
{
    private SpriteRenderer sprite = null!;
    private BoxCollider2D box = null!;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a SpriteRenderer.");
        box = GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a BoxCollider2D.");
        SetBox();
    }

    /// <summary>
    /// Copies the size once, so a later change to the sprite needs another call.
    /// </summary>
    public void SetBox() => box.Size = sprite.Size;
}
