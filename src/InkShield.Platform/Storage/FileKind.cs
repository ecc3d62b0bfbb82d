using System.Runtime.InteropServices;

namespace InkShield.Platform.Storage;

/// <summary>
/// Whether a path (after its links) is a regular file. .NET reports pipes and devices as ordinary files, and opening a
/// named pipe waits for a writer for ever, so the type is read from the runtime's own native layer before anything is opened.
/// </summary>
internal static partial class FileKind
{
    // The runtime's file status record starts with two 32-bit fields, flags and mode; the mode's type bits use these values.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int StatusBytes = 256;

    /// <summary>True for a regular file, false for a pipe, device, socket or folder, null when the type cannot be told.</summary>
    public static bool? IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return !Directory.Exists(path);
        }

        try
        {
            var status = new byte[StatusBytes];
            if (Stat(path, status) != 0)
            {
                return null;
            }

            return (BitConverter.ToInt32(status, sizeof(int)) & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, [Out] byte[] status);
}
