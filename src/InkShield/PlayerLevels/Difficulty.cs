using System.Globalization;

namespace InkShield.PlayerLevels;

/// <summary>
/// A level's difficulty in plain words, from the share of random strokes that win it. The bands follow the shipped
/// levels: 10–25 % on the teaching levels, a few percent through the early ones, 0–2 % on most of the rest.
/// </summary>
public static class Difficulty
{
    private const float Easy = 0.10f;
    private const float Fair = 0.03f;

    public static string Describe(int wins, int plays)
    {
        if (plays <= 0)
        {
            return "not measured";
        }

        if (wins == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"very hard: no random line of {plays} won");
        }

        var share = (float)wins / plays;
        var word = share >= Easy ? "easy" : share >= Fair ? "fair" : "hard";
        var oneIn = (int)MathF.Round(1 / share);
        return string.Create(CultureInfo.InvariantCulture, $"{word}: 1 in {oneIn} random lines wins");
    }
}
