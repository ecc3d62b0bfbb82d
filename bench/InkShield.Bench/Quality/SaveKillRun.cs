using System.Diagnostics;
using InkShield.Platform.Tests.Quality;

namespace InkShield.Bench.Quality;

/// <summary>
/// The save loop killed with SIGKILL 500 times; every kill must leave a store that loads whole with the old or the new state:
/// dotnet run -c Release --project bench/InkShield.Bench -- save-kill [kills]
/// </summary>
public static class SaveKillRun
{
    private const int FullSize = 500;
    private const int Lanes = 8;

    public static int Run(string[] args)
    {
        var kills = QualityHarness.Count(args, FullSize);
        var folder = Directory.CreateTempSubdirectory("inkshield-kill-").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            var result = SaveKillCampaign.Run(folder, kills, Lanes);
            var problems = result.Failures
                .Concat(result.Warnings.Select(w => "warning: " + w))
                .Concat(result.UnreadableFiles > 0 ? [$"{result.UnreadableFiles} files were set aside as unreadable"] : [])
                .ToList();
            var failed = QualityHarness.Report("save loop killed with SIGKILL", result.Kills, problems);
            Console.WriteLine($"in {watch.Elapsed.TotalSeconds:F1} s over {Lanes} lanes");
            return failed;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
