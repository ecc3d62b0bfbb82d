namespace InkShield.Platform.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string FolderPath { get; } = Directory.CreateTempSubdirectory("inkshield-test-").FullName;

    public string File(string name) => Path.Combine(FolderPath, name);

    public string[] Names() => Directory.GetFiles(FolderPath).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Directory.Delete(FolderPath, recursive: true);
}
