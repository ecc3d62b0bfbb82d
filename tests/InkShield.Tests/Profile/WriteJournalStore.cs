/*
 * Records each SetInt and SetString before forwarding it, while reads, key checks and Save go
 * straight to the inner store unrecorded.
 */
using InkShield.Platform.Storage;

namespace InkShield.Tests.Profile;

/// <summary>A preference store that passes everything to an inner one and notes every write in order.</summary>
public sealed class WriteJournalStore(IPreferenceStore inner) : IPreferenceStore
{
    private readonly List<(string Key, object Value)> writes = [];

    /// <summary>
    /// This is the live list, so a reference taken earlier also sees later writes and Clear.
    /// </summary>
    public IReadOnlyList<(string Key, object Value)> Writes => writes;

    public IEnumerable<string> WrittenKeys => writes.Select(w => w.Key);

    public int GetInt(string key) => inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        writes.Add((key, value));
        inner.SetInt(key, value);
    }

    public string GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value)
    {
        writes.Add((key, value));
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void Save() => inner.Save();

    /// <summary>
    /// Empties the journal only; the values stay in the inner store.
    /// </summary>
    public void Clear() => writes.Clear();
}
