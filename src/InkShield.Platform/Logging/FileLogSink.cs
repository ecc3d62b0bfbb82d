namespace InkShield.Platform.Logging;

/// <summary>Appends every line to a log file; a file that cannot be written is reported once on the console.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>One line at a time: the save is read on another thread while the window opens, and may report a bad file.</summary>
    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        lock (writer)
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
        }
    }

    public void Dispose() => writer?.Dispose();
}
