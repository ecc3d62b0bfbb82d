using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// One generation of a store's whole content, large enough that a save takes a while: every entry is derived
/// from the generation number, so a mix of two saves is told from either one.
/// </summary>
public static class SaveLoopState
{
    private const int Entries = 40;

    public static void Write(IPreferenceStore store, int generation)
    {
        store.SetInt("generation", generation);
        for (var i = 0; i < Entries; i++)
        {
            store.SetInt($"number {i}", generation * (i + 1));
            store.SetString($"text {i}", $"{generation}:" + new string((char)('a' + ((generation + i) % 26)), 500));
        }
    }

    /// <summary>The generation the store holds, or -1 when its entries do not all belong to one generation.</summary>
    public static int Read(IPreferenceStore store)
    {
        var generation = store.GetInt("generation");
        var probe = new MemoryPreferenceStore();
        Write(probe, generation);
        var whole = probe.Ints.All(kv => store.GetInt(kv.Key) == kv.Value) && probe.Strings.All(kv => store.GetString(kv.Key) == kv.Value);
        return whole ? generation : -1;
    }
}
