namespace InkShield.Platform.Logging;

/// <summary>
/// Writes every line to a log file, made anew each session. Never throws: a file that cannot be made or written (a full
/// disk, a folder that cannot be written) is reported once on the console and the log goes on without it. The file stops
/// at <see cref="MaxBytes"/> with a last line saying so, so a line repeated every frame cannot fill the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A long session writes a few hundred kilobytes; past this the lines are a loop, not a story.</summary>
    public const long MaxBytes = 8L << 20;

    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private FileStream? stream;
    private StreamWriter? writer;

    // The lines of a sink not opened yet, stamped as they came.
    private List<string>? early;

    public FileLogSink(string path, long maxBytes = MaxBytes)
        : this(path, maxBytes, openNow: true)
    {
    }

    private FileLogSink(string path, long maxBytes, bool openNow)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        if (openNow)
        {
            Create();
        }
        else
        {
            early = [];
        }
    }

    /// <summary>
    /// A sink whose file is made only by <see cref="Open"/>, later and maybe on another thread; the lines written before
    /// then are kept and go first into the file. A sink never opened writes nothing, so a copy of the game turned away
    /// leaves the running one's log alone.
    /// </summary>
    public static FileLogSink OpenedLater(string path, long maxBytes = MaxBytes) => new(path, maxBytes, openNow: false);

    /// <summary>Makes the file of a sink made by <see cref="OpenedLater"/> and writes the lines kept until now; once is enough.</summary>
    public void Open()
    {
        lock (gate)
        {
            if (early is not { } kept)
            {
                return;
            }

            early = null;
            Create();
            foreach (var line in kept)
            {
                Append(line);
            }
        }
    }

    /// <summary>Formats a line's stamp without writing it: the first one reads the machine's time zone and the level's name.</summary>
    public void Prepare() => _ = Stamp(LogLevel.Warning);

    /// <summary>One line at a time: the save is read on another thread while the window opens, and may report a bad file.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (early is not null)
            {
                early.Add(Stamp(level) + message);
            }
            else if (writer is not null)
            {
                Append(Stamp(level) + message);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private void Create()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // The last session's file (or a link someone left under its name) is removed, not opened, so a link's target is never truncated.
            File.Delete(path);
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Give(up: $"cannot be written: {e.Message}");
        }
    }

    private void Append(string line)
    {
        if (writer is null || stream is null)
        {
            return;
        }

        try
        {
            if (stream.Length + (line.Length * 3L) > maxBytes)
            {
                writer.WriteLine($"{Stamp(LogLevel.Warning)}The log is full ({maxBytes} bytes); later lines are not written");
                Give(up: "is full; later lines are not written");
                return;
            }

            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Give(up: $"cannot be written: {e.Message}");
        }
    }

    /// <summary>Says once on the console why the file gets no more lines, and lets go of it.</summary>
    private void Give(string up)
    {
        Close();
        try
        {
            Console.Error.WriteLine($"Log file {path} {up}");
        }
        catch (IOException)
        {
            // No console either: there is nowhere left to say it.
        }
    }

    private void Close()
    {
        var (openWriter, openStream) = (writer, stream);
        (writer, stream) = (null, null);
        try
        {
            // Every line is flushed as it is written, so closing has nothing left to write even on a full disk.
            openWriter?.Dispose();
        }
        catch (IOException)
        {
            openStream?.Dispose();
        }
    }

    private static string Stamp(LogLevel level) => $"{DateTime.Now:HH:mm:ss.fff} {level,-7} ";
}
