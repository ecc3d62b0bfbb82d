/*
 * Holds one 32-bit mask per layer, bit n standing for layer n; a change writes both layers' masks,
 * so a lookup reads just one.
 */
namespace InkShield.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise. Kept symmetric.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly int[] masks = Enumerable.Repeat(-1, LayerCount).ToArray();

    public bool Collides(int layerA, int layerB) => (masks[layerA] & (1 << layerB)) != 0;

    public void Set(int layerA, int layerB, bool collide)
    {
        // Both checks precede either write, so a bad layer throws with the matrix unchanged.
        Check(layerA);
        Check(layerB);
        Update(layerA, layerB, collide);
        Update(layerB, layerA, collide);
    }

    public static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
    }

    /// <summary>
    /// Clearing layer 3 from a full mask turns -1 into -9, leaving other bits alone.
    /// </summary>
    private void Update(int layer, int other, bool collide) =>
        masks[layer] = collide ? masks[layer] | (1 << other) : masks[layer] & ~(1 << other);
}
