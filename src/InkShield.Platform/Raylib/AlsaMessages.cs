using System.Runtime.InteropServices;

namespace InkShield.Platform.Raylib;

/// <summary>
/// ALSA prints its own error lines when it looks for a sound card that is not there (a server, a container),
/// which the audio library then reports once anyway. They are turned off unless every native line is wanted.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>ALSA's handler is variadic; the extra arguments are simply not read.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
