namespace InkShield.Platform.Storage;

/// <summary>
/// Reads a whole file that is expected to be small: only a regular file (a link to one is fine), and never more than a
/// cap, so a link to a device, a named pipe or a huge file is refused at once instead of hanging or filling memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes; throws <see cref="IOException"/> saying why when the file is missing, not a regular file or over the cap.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (FileKind.IsRegular(path) == false)
        {
            throw new IOException("not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[Math.Min(maxBytes + 1L, stream.CanSeek ? stream.Length + 1 : maxBytes + 1L)];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer[..length];
            }

            length += read;
            if (length == buffer.Length && length <= maxBytes)
            {
                // The file grew (or reports no length, as devices do): read on in larger steps up to the cap.
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
        }

        throw new IOException($"larger than the {Describe(maxBytes)} a file of this kind may hold");
    }

    private static string Describe(int bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : $"{bytes} bytes";
}
