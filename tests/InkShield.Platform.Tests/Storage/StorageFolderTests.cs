/*
 * Points XDG_DATA_HOME at a path that does not exist and checks, on Linux only, that
 * StorageFolder.Default still names the InkShield folder below it.
 */
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

public sealed class StorageFolderTests
{
    [Fact]
    public void ADataFolderThatDoesNotExistYetIsStillTheSaveFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var missing = Path.Combine(Path.GetTempPath(), "inkshield-no-such-folder-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", missing);
        try
        {
            Assert.Equal(Path.Combine(missing, "InkShield"), StorageFolder.Default);
        }
        finally
        {
            // The variable belongs to the whole process, so the earlier value is put back even
            // after a failed assertion; null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
