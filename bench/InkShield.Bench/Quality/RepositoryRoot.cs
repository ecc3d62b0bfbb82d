namespace InkShield.Bench.Quality;

/// <summary>The checkout the bench runs from: the first folder above the bench's binaries that holds the solution.</summary>
public static class RepositoryRoot
{
    public static string Path { get; } = Find(AppContext.BaseDirectory);

    private static string Find(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "InkShield.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No InkShield.sln above {from}.");
    }
}
