using System.Globalization;

namespace InkShield.LevelCheck;

/// <summary>Pairs of layouts that cover the same cells with the same things, as they are or mirrored.</summary>
public static class NearDuplicates
{
    /// <summary>Above this likeness two levels read as the same screen.</summary>
    public const float Threshold = 0.5f;

    public sealed record Pair(string First, string Second, float Likeness)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{First} and {Second} are {Likeness:P0} alike");
    }

    public static IReadOnlyList<Pair> Find(IReadOnlyDictionary<string, LayoutRaster> rasters)
    {
        var names = rasters.Keys.ToList();
        var common = LayoutRaster.Common([.. rasters.Values]);
        var pairs = new List<Pair>();
        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                var likeness = rasters[names[i]].Likeness(rasters[names[j]], common);
                if (likeness >= Threshold)
                {
                    pairs.Add(new Pair(names[i], names[j], likeness));
                }
            }
        }

        return pairs;
    }
}
