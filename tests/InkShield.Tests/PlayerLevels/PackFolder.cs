using System.Diagnostics;
using InkShield.Content.Layout;
using InkShield.PlayerLevels;

namespace InkShield.Tests.PlayerLevels;

/// <summary>A throwaway save folder with a packs folder in it, and ways to drop files into a pack.</summary>
internal sealed class PackFolder : IDisposable
{
    public PackFolder() => Directory.CreateDirectory(Shelf.Folder);

    public string SaveFolder { get; } = Directory.CreateTempSubdirectory("inkshield-packs-").FullName;

    public PackShelf Shelf => new(SaveFolder);

    public string Pack(string name) => Directory.CreateDirectory(Path.Combine(Shelf.Folder, name)).FullName;

    public string Write(string pack, string file, string text)
    {
        var path = Path.Combine(Pack(pack), file);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>A shipped level's file copied in under another name.</summary>
    public string CopyShipped(string pack, string scene, string name) =>
        Write(pack, name + ".json", File.ReadAllText(Path.Combine(LevelLayoutLoader.ContentFolder, scene + ".json")));

    public void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public PackLevel Level(string pack, string name) => Shelf.Read().Single(p => p.Name == pack).Levels.Single(l => l.Name == name);

    public void Dispose() => Directory.Delete(SaveFolder, recursive: true);
}
