namespace InkShield.Platform.Raylib;

/// <summary>
/// A face made ready without a window: its glyphs and their places in the atlas (both in Raylib's memory, which the
/// font takes over), and the atlas picture; or why there is none.
/// </summary>
internal sealed record FontParts(nint Glyphs, nint Recs, MipmappedPixels? Atlas, string? Failure)
{
    /// <summary>The face's file, when it was read.</summary>
    public string? File { get; init; }

    /// <summary>No face was asked for: Raylib's own font, without a complaint.</summary>
    public static FontParts BuiltIn { get; } = new(0, 0, null, null);

    public static FontParts Failed(string why) => new(0, 0, null, why);
}
