namespace InkShield.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content under its name:
/// the bytes go to a temporary file in the same folder, are flushed to the disk, and that file is renamed over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the bytes; the file that was replaced is gone.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    /// <summary>Writes the bytes; the file that was replaced stays as <paramref name="backupPath"/> when one is given.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";

        // Whatever an earlier run (or someone else) left under the temporary name goes first, a link included (deleting a
        // link leaves its target alone), and the file is then made new: an existing name, a link too, is never opened.
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is null)
        {
            File.Move(temporary, path, overwrite: true);
        }
        else if (File.Exists(path))
        {
            // Links (or copies) the old file to the backup, then renames the new one over it.
            File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, path);
        }
    }
}
