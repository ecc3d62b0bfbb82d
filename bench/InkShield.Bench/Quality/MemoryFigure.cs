using System.Diagnostics;
using System.Globalization;

namespace InkShield.Bench.Quality;

/// <summary>Resident memory of the bench process, its managed heap and what the collector keeps committed, taken after a full collection so only live data counts.</summary>
public readonly record struct MemoryFigure(double ResidentMb, double HeapMb, double CommittedMb)
{
    private const double Mb = 1024 * 1024;

    public static MemoryFigure Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return new MemoryFigure(self.WorkingSet64 / Mb, GC.GetTotalMemory(forceFullCollection: false) / Mb, GC.GetGCMemoryInfo().TotalCommittedBytes / Mb);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"resident {ResidentMb:F1} MB, managed heap {HeapMb:F1} MB (the collector holds {CommittedMb:F1} MB)");
}
