using InkShield.Platform.Core;

namespace InkShield.Platform.Logging;

/// <summary>
/// The log the code writes to: the lines go to the log of the engine running on the writing thread, or to the
/// process-wide sinks where no engine runs. Engines beside each other keep their lines apart.
/// </summary>
public static class Log
{
    /// <summary>
    /// The process's own sinks (a console, the game's session file): lines written where no engine runs, and the lines
    /// of an engine whose host adds this set to its log.
    /// </summary>
    public static LogSinks Process { get; } = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => (Engine.Running?.Log ?? Process).Write(level, message);
}
