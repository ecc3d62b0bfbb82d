namespace InkShield.Platform.Tests.Storage;

/// <summary>Why a test that mounts a file system of its own cannot run here, or null when it can.</summary>
internal static class RootOnly
{
    public static string? Reason => Environment.UserName == "root" && OperatingSystem.IsLinux()
        ? null
        : "Mounting a small memory file system needs root on Linux.";
}
