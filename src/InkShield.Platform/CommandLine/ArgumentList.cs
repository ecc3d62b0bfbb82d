using System.Globalization;

namespace InkShield.Platform.CommandLine;

/// <summary>
/// A program's command-line words: flags, options that take the word after them as their value, and the rest in order.
/// An option that takes a value must have one; when the program names its flags, any other word starting with
/// <c>--</c> is refused. Every refusal is a <see cref="CommandLineException"/> whose message names the word.
/// </summary>
public sealed class ArgumentList
{
    private readonly HashSet<string> flags = [];
    private readonly Dictionary<string, string> values = [];

    /// <param name="args">The words as the program got them (a span: a launch reading its array through a list's interface would compile that code first).</param>
    /// <param name="withValue">The options that take a value.</param>
    /// <param name="knownFlags">The flags the program knows; null takes any word starting with <c>--</c> as a flag.</param>
    public ArgumentList(ReadOnlySpan<string> args, IReadOnlySet<string> withValue, IReadOnlySet<string>? knownFlags = null)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var word = args[i];
            if (withValue.Contains(word))
            {
                if (i + 1 >= args.Length || IsOption(args[i + 1]))
                {
                    throw new CommandLineException($"{word} needs a value");
                }

                values[word] = args[++i];
            }
            else if (IsOption(word))
            {
                if (knownFlags is not null && !knownFlags.Contains(word))
                {
                    throw new CommandLineException($"unknown option {word}");
                }

                flags.Add(word);
            }
            else
            {
                Positional.Add(word);
            }
        }
    }

    public List<string> Positional { get; } = [];

    public bool Has(string flag) => flags.Contains(flag);

    public string? Value(string name) => values.GetValueOrDefault(name);

    /// <summary>A whole number given with <paramref name="name"/>, or <paramref name="fallback"/> when it is not given.</summary>
    public int Number(string name, int fallback) => Number(name) ?? fallback;

    /// <summary>A whole number given with <paramref name="name"/>, or null when it is not given.</summary>
    public int? Number(string name)
    {
        if (Value(name) is not { } text)
        {
            return null;
        }

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new CommandLineException($"{name} takes a whole number, not '{text}'");
    }

    /// <summary>A dash and a letter (<c>-h</c>) counts as an option too; a lone dash or a negative number does not.</summary>
    private static bool IsOption(string word) =>
        word.StartsWith("--", StringComparison.Ordinal) || (word.Length == 2 && word[0] == '-' && char.IsLetter(word[1]));
}
