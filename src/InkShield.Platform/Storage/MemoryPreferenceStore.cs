/*
 * Integers and texts sit in two separate dictionaries, so one key can hold a value of each kind at
 * once.
 */
namespace InkShield.Platform.Storage;

/// <summary>A preference store that lives in memory only (tests and tools); <see cref="Save"/> counts the calls.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, string> strings = [];

    public int SaveCount { get; private set; }

    /// <summary>
    /// A live view, not a snapshot: a later SetInt shows through it.
    /// </summary>
    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, string> Strings => strings;

    public int GetInt(string key) => ints.GetValueOrDefault(key);

    public void SetInt(string key, int value) => ints[key] = value;

    public string GetString(string key) => strings.GetValueOrDefault(key) ?? string.Empty;

    public void SetString(string key, string value) => strings[key] = value;

    /// <summary>
    /// Tells a stored 0 or empty text from an absent key, which the getters read alike.
    /// </summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void Save() => SaveCount++;
}
