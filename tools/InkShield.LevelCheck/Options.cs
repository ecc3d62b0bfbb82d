using System.Globalization;

namespace InkShield.LevelCheck;

/// <summary>Command-line words: flags, flags with a value, and the rest in order.</summary>
public sealed class Options
{
    private static readonly HashSet<string> WithValue = ["--seed", "--content", "--only", "--jobs", "--png", "--shot", "--speed", "--bank", "--curve", "--alike"];

    private readonly HashSet<string> flags = [];
    private readonly Dictionary<string, string> values = [];

    public Options(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (WithValue.Contains(args[i]) && i + 1 < args.Count)
            {
                values[args[i]] = args[++i];
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                flags.Add(args[i]);
            }
            else
            {
                Positional.Add(args[i]);
            }
        }
    }

    public List<string> Positional { get; } = [];

    public bool Has(string flag) => flags.Contains(flag);

    public string? Value(string name) => values.GetValueOrDefault(name);

    /// <summary>A whole number given with <paramref name="name"/>, or <paramref name="fallback"/> when it is not given.</summary>
    public int Number(string name, int fallback)
    {
        if (Value(name) is not { } text)
        {
            return fallback;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"{name} takes a whole number, not '{text}'");
    }
}
