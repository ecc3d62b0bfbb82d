/*
 * Checks how command-line words are sorted into positional words, flags and options with values,
 * and how bad input is reported. The constructor does the sorting and rejects missing values and
 * unknown options, while Number converts its text only when asked.
 */
using InkShield.Platform.CommandLine;

namespace InkShield.Platform.Tests.CommandLine;

public sealed class ArgumentListTests
{
    /// <summary>
    /// The options that take the next word as their value; other dashed words count as flags.
    /// </summary>
    private static readonly HashSet<string> WithValue = ["--seed", "--only"];

    [Fact]
    public void FlagsValuesAndTheRestInOrderAreTold()
    {
        // The word -3 starts with a dash but is still read as the value of --seed, whereas -h in
        // the failing cases below is not.
        var words = new ArgumentList(["Level_7", "--seed", "-3", "--bare", "Level_8", "--only", "A,B"], WithValue);

        Assert.Equal(["Level_7", "Level_8"], words.Positional);
        Assert.True(words.Has("--bare"));
        Assert.False(words.Has("--trace"));
        Assert.Equal(-3, words.Number("--seed", 1));
        Assert.Equal("A,B", words.Value("--only"));
        Assert.Null(words.Value("--png"));
        // An absent option gives the fallback passed in.
        Assert.Equal(4, words.Number("--jobs", 4));
    }

    [Theory]
    [InlineData(new[] { "--seed" }, null, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--bare" }, null, "--seed needs a value")]
    [InlineData(new[] { "--seed", "-h" }, null, "--seed needs a value")]
    [InlineData(new[] { "--bogus" }, new[] { "--bare" }, "unknown option --bogus")]
    [InlineData(new[] { "-x" }, new[] { "--bare" }, "unknown option -x")]
    public void AWordThatCannotBeReadIsNamed(string[] args, string[]? knownFlags, string message)
    {
        // A null set of known flags turns the check for unknown options off.
        var error = Assert.Throws<CommandLineException>(() => new ArgumentList(args, WithValue, knownFlags?.ToHashSet()));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void WithoutAListOfFlagsAnyFlagIsTaken() => Assert.True(new ArgumentList(["--new-mode"], WithValue).Has("--new-mode"));

    [Theory]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void ANumberThatIsNotAWholeNumberIsNamed(string text)
    {
        // Construction succeeds with any of these texts; the error comes from Number. The last one
        // is all digits but too large for a 32-bit integer.
        var words = new ArgumentList(["--seed", text], WithValue);

        Assert.Equal($"--seed takes a whole number, not '{text}'", Assert.Throws<CommandLineException>(() => words.Number("--seed")).Message);
    }
}
