using InkShield.Platform.Logging;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// How much Raylib and the sound libraries print of their own. Both the window and the sound device set Raylib's level
/// before they open, since the two open on different threads; setting it twice to one level changes nothing.
/// </summary>
internal static class NativeLines
{
    public static void Limit(LogLevel least) => Raylib_cs.Raylib.SetTraceLogLevel(least switch
    {
        LogLevel.Info => TraceLogLevel.Info,
        LogLevel.Warning => TraceLogLevel.Warning,
        _ => TraceLogLevel.Error,
    });

    /// <summary>Raylib's level, and ALSA's own lines off unless every native line is wanted (only the sound device reaches ALSA).</summary>
    public static void LimitWithSound(LogLevel least)
    {
        Limit(least);
        if (least > LogLevel.Info)
        {
            AlsaMessages.Silence();
        }
    }
}
