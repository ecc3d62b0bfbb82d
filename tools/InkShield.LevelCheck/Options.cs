using InkShield.Platform.CommandLine;

namespace InkShield.LevelCheck;

/// <summary>Command-line words: flags, flags with a value, and the rest in order, read as the game reads its own.</summary>
public sealed class Options
{
    private static readonly HashSet<string> WithValue = ["--seed", "--content", "--only", "--jobs", "--png", "--shot", "--speed", "--bank", "--curve", "--alike"];

    private readonly ArgumentList words;

    public Options(IReadOnlyList<string> args) => words = Checked(() => new ArgumentList([.. args], WithValue));

    public List<string> Positional => words.Positional;

    public bool Has(string flag) => words.Has(flag);

    public string? Value(string name) => words.Value(name);

    /// <summary>A whole number given with <paramref name="name"/>, or <paramref name="fallback"/> when it is not given.</summary>
    public int Number(string name, int fallback) => Checked(() => words.Number(name, fallback));

    private static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (CommandLineException e)
        {
            throw new UsageException(e.Message);
        }
    }
}
