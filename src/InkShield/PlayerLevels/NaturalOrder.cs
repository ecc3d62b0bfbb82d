using System.Globalization;

namespace InkShield.PlayerLevels;

/// <summary>Names in the order a person counts them: "Level 2" before "Level 10", letters without regard to case.</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static NaturalOrder Instance { get; } = new();

    public int Compare(string? x, string? y)
    {
        var a = Pieces(x ?? "");
        var b = Pieces(y ?? "");
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            var order = a[i].Number is { } numberA && b[i].Number is { } numberB
                ? numberA.CompareTo(numberB)
                : StringComparer.OrdinalIgnoreCase.Compare(a[i].Text, b[i].Text);
            if (order != 0)
            {
                return order;
            }
        }

        return a.Count != b.Count ? a.Count.CompareTo(b.Count) : StringComparer.Ordinal.Compare(x, y);
    }

    /// <summary>Runs of digits (read as a number when they fit one) and runs of everything else.</summary>
    private static List<(decimal? Number, string Text)> Pieces(string name)
    {
        var pieces = new List<(decimal?, string)>();
        for (var start = 0; start < name.Length;)
        {
            var digits = char.IsAsciiDigit(name[start]);
            var end = start;
            while (end < name.Length && char.IsAsciiDigit(name[end]) == digits)
            {
                end++;
            }

            var text = name[start..end];
            pieces.Add((digits && decimal.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null, text));
            start = end;
        }

        return pieces;
    }
}
