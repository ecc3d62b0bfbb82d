namespace InkShield.Platform.Physics;

/// <summary>
/// What a world's casts on some layers can see, bit for bit: every collider there, in the order a query meets them,
/// with its layer, trigger flag, attached body's kind, shape, pose and bounds. Two worlds with equal fingerprints
/// answer every cast on those layers alike, so work done from the answers (a path grid) may be shared between them.
/// </summary>
public sealed class ShapeFingerprint : IEquatable<ShapeFingerprint>
{
    private readonly int[] words;
    private readonly int hash;

    internal ShapeFingerprint(int[] words)
    {
        this.words = words;
        var combined = default(HashCode);
        combined.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(words.AsSpan()));
        hash = combined.ToHashCode();
    }

    public bool Equals(ShapeFingerprint? other) => other is not null && hash == other.hash && words.AsSpan().SequenceEqual(other.words);

    public override bool Equals(object? obj) => Equals(obj as ShapeFingerprint);

    public override int GetHashCode() => hash;
}
