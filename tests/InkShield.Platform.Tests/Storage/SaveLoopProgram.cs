using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// The test assembly's own entry point, used as the child of the crash test:
/// <c>dotnet InkShield.Platform.Tests.dll save-loop prefs.json</c> saves generation after generation until it is killed,
/// printing each generation once its save has returned.
/// </summary>
public static class SaveLoopProgram
{
    public const string Mode = "save-loop";

    public static int Main(string[] args)
    {
        if (args is not [Mode, var path])
        {
            Console.Error.WriteLine($"usage: {Mode} <preferences file>");
            return 2;
        }

        var store = new FilePreferenceStore(path);
        for (var generation = store.GetInt("generation") + 1; ; generation++)
        {
            SaveLoopState.Write(store, generation);
            store.Save();
            Console.Out.WriteLine(generation);
            Console.Out.Flush();
        }
    }
}
