namespace InkShield.Platform.Storage;

/// <summary>
/// Integers and texts under text keys. An absent integer reads 0, an absent text the empty text.
/// Writes change memory at once; <see cref="Save"/> writes the store to disk.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);

    void SetInt(string key, int value);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void Save();
}
