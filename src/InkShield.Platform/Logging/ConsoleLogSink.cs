namespace InkShield.Platform.Logging;

/// <summary>Information on standard output, warnings and errors on standard error; lines below <see cref="Least"/> are left out.</summary>
public sealed class ConsoleLogSink(LogLevel least = LogLevel.Info) : ILogSink
{
    public LogLevel Least { get; } = least;

    /// <summary>The console's writers this sink will use: their first use opens the stream and reads the terminal's encoding.</summary>
    public void Prepare()
    {
        if (Least <= LogLevel.Info)
        {
            _ = Console.Out;
        }

        _ = Console.Error;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < Least)
        {
            return;
        }

        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}
