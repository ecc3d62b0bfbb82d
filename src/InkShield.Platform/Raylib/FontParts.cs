namespace InkShield.Platform.Raylib;

/// <summary>
/// A face made ready without a window: its glyphs and their places in the atlas (both in Raylib's memory, which the
/// font takes over), and the atlas picture; or why there is none.
/// </summary>
internal sealed record FontParts(nint Glyphs, nint Recs, MipmappedPixels? Atlas, string? Failure)
{
    public static FontParts Failed(string why) => new(0, 0, null, why);
}
