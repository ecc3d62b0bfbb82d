using System.Text;
using System.Text.Json;
using InkShield.Content.Layout;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.PlayerLevels;

/// <summary>
/// The ready mark of a player's level, kept beside its layout as <c>&lt;level name&gt;.proof.json</c> so it travels with
/// the pack; the layout file stays in the shipped format. A level is ready only when its maker's play-test win became
/// its solution and that layout passed its proof; a mark whose fingerprint does not match the layout beside it counts
/// for nothing, so editing a level (or a forged mark) takes it back to not ready.
/// </summary>
public static class ProofMark
{
    public const string Extension = ".proof.json";

    /// <summary>A mark holds a few hundred bytes.</summary>
    private const int MaxBytes = 64 << 10;

    public static string PathFor(string layoutFile) => layoutFile[..^PackLevelReader.Extension.Length] + Extension;

    /// <summary>The mark kept beside <paramref name="layoutFile"/> when it fits <paramref name="layout"/>; null when there is none that does.</summary>
    public static ProofRecord? Read(string layoutFile, LevelLayout layout)
    {
        var path = PathFor(layoutFile);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var record = JsonSerializer.Deserialize(BoundedFile.ReadAllBytes(path, MaxBytes), ProofRecordJsonContext.Default.ProofRecord);
            return record is not null && record.LayoutHash == LayoutHash.Of(layout) ? record : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Proof mark {path} ignored: {e.Message}");
            return null;
        }
    }

    public static bool IsReady(string layoutFile, LevelLayout layout) => Read(layoutFile, layout)?.Ready == true;

    /// <summary>Keeps a verdict beside the level without marking it ready (a failed proof, say, so its maker sees why).</summary>
    public static void Keep(string layoutFile, ProofVerdict verdict) => Write(layoutFile, verdict, ready: false);

    /// <summary>
    /// Writes <paramref name="layout"/> (its solution the maker's winning stroke) and marks it ready. Refused unless
    /// <paramref name="verdict"/> is a passed proof of this very layout.
    /// </summary>
    public static void MarkReady(string layoutFile, LevelLayout layout, ProofVerdict verdict)
    {
        if (!verdict.Passed)
        {
            throw new InvalidOperationException("a level is marked ready only once its proof has passed: " + verdict.Reason);
        }

        if (verdict.LayoutHash != LayoutHash.Of(layout))
        {
            throw new InvalidOperationException("the proof passed for another version of this level: prove it again");
        }

        AtomicFile.Write(layoutFile, Encoding.UTF8.GetBytes(LevelLayoutLoader.ToJson(layout)));
        Write(layoutFile, verdict, ready: true);
    }

    private static void Write(string layoutFile, ProofVerdict verdict, bool ready)
    {
        var record = new ProofRecord
        {
            LayoutHash = verdict.LayoutHash,
            Ready = ready,
            Passed = verdict.Passed,
            Verdict = verdict.Summary,
            Difficulty = verdict.Difficulty,
            RandomWins = verdict.RandomWins,
            RandomPlays = verdict.RandomPlays,
        };
        AtomicFile.Write(PathFor(layoutFile), JsonSerializer.SerializeToUtf8Bytes(record, ProofRecordJsonContext.Default.ProofRecord));
    }
}
