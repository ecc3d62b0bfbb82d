using System.Security.Cryptography;
using System.Text;
using InkShield.Platform.Storage;

namespace InkShield.Editor;

/// <summary>
/// A level's mark that it is ready to be shared: the file beside its layout holds a digest of the layout as it was
/// marked, so any later change to the layout (by the editor or by hand) takes the mark away without a word.
/// </summary>
public static class ReadyMark
{
    public static void Set(EditorFiles files, string level) =>
        AtomicFile.Write(files.ReadyFile(level), Encoding.ASCII.GetBytes(Digest(files.LevelFile(level))));

    public static bool IsSet(EditorFiles files, string level)
    {
        try
        {
            return File.Exists(files.ReadyFile(level)) && File.ReadAllText(files.ReadyFile(level)) == Digest(files.LevelFile(level));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Digest(string layoutFile) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(layoutFile)));
}
