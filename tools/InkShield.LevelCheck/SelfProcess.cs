using System.Diagnostics;

namespace InkShield.LevelCheck;

/// <summary>
/// Runs this tool again in child processes, for the level pictures: a process opens one window, so each picture is
/// taken in a process of its own (the checks themselves play on threads, see <see cref="PlayThreads"/>).
/// </summary>
public static class SelfProcess
{
    /// <summary>
    /// Runs one child per argument list, at most <paramref name="jobs"/> at a time; returns each child's output lines,
    /// in order. A child that fails is reported on the error output and keeps the lines it printed, so the caller
    /// sees what is missing rather than losing the whole run.
    /// </summary>
    public static IReadOnlyList<string[]> RunAll(IReadOnlyList<IReadOnlyList<string>> argumentLists, int jobs)
    {
        var outputs = new string[argumentLists.Count][];
        Parallel.For(0, argumentLists.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => outputs[i] = Run(argumentLists[i]));
        return outputs;
    }

    private static string[] Run(IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var host = Environment.ProcessPath ?? "dotnet";
        start.FileName = host;
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(SelfProcess).Assembly.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + host);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"'{string.Join(' ', arguments)}' exited with {process.ExitCode}");
        }

        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
