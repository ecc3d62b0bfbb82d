namespace InkShield.Platform.Physics;

/// <summary>Two colliders in a fixed order (lower id first), so a pair has one key whichever side the library names first.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider2D a, Collider2D b)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public bool Contains(Collider2D collider) => A == collider || B == collider;

    public bool Equals(ColliderPair other) => A == other.A && B == other.B;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    // Ids are given per world in creation order, so hashing (and with it set iteration order) is the same in every run.
    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);
}
