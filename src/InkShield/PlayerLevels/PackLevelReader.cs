using InkShield.Content.Layout;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.PlayerLevels;

/// <summary>
/// Reads one layout file of a pack as a stranger's file: a name with path tricks, a link leading out of the pack, a
/// pipe or a device, a huge file and anything the layout reader refuses become a reason, and nothing ever throws.
/// </summary>
public static class PackLevelReader
{
    public const string Extension = ".json";

    public static PackLevel Read(string pack, string packFolder, string filePath)
    {
        var name = Path.GetFileName(filePath)[..^Extension.Length];
        var refusal = PackNames.Problem(name) ?? LinkProblem(packFolder, filePath);
        if (refusal is not null)
        {
            return Refused(pack, PackNames.Printable(name), filePath, refusal);
        }

        try
        {
            var bytes = BoundedFile.ReadAllBytes(filePath, LayoutLimits.MaxFileBytes);
            return new PackLevel(pack, name, filePath, LevelLayoutLoader.Parse(name + Extension, bytes), null);
        }
        catch (LevelLayoutException e)
        {
            return Refused(pack, name, filePath, $"{e.Field}: {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(pack, name, filePath, e.Message);
        }
    }

    /// <summary>A link is followed only to a file of the same pack: one that leads elsewhere could read another save.</summary>
    private static string? LinkProblem(string packFolder, string filePath)
    {
        try
        {
            var target = File.ResolveLinkTarget(filePath, returnFinalTarget: true);
            if (target is null)
            {
                return null;
            }

            var inside = Path.GetFullPath(packFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return Path.GetFullPath(target.FullName).StartsWith(inside, StringComparison.Ordinal) ? null : "it is a link to a file outside its pack";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it is a link that cannot be followed: " + e.Message;
        }
    }

    private static PackLevel Refused(string pack, string name, string filePath, string reason)
    {
        Log.Warning($"Player level {pack}/{name} refused: {reason}");
        return new PackLevel(pack, name, filePath, null, reason);
    }
}
