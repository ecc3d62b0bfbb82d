namespace InkShield.Platform.Storage;

/// <summary>What reading one preference file gave: its content, or null with the reason it could not be read at all.</summary>
/// <param name="Skipped">Entries or sections that were damaged and left out of <paramref name="Content"/>.</param>
internal sealed record PreferenceRead(PreferenceContent? Content, string Reason, int Skipped)
{
    public bool Whole => Content is not null && Skipped == 0;

    public static PreferenceRead Unreadable(string reason) => new(null, reason, 0);
}
