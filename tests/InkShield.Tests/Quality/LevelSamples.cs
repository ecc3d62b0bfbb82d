using InkShield.Content.Layout;

namespace InkShield.Tests.Quality;

/// <summary>The layouts damaged levels are made from: every shipped level and event file, and one sample that holds every kind of piece.</summary>
public static class LevelSamples
{
    /// <summary>Dogs, hives, walls, every hazard (a moving rock too), a fan, ice, a box, a no-draw zone and a solution.</summary>
    public const string EveryPiece = """
        {
          "ink": 18, "tutorial": true, "theme": 2,
          "dogs": [{ "x": -1, "y": -3 }, { "x": 2, "y": -3 }],
          "hives": [{ "x": 0, "y": 7, "count": 6, "speed": 300, "bump": 40 }, { "x": -4, "y": 6 }],
          "walls": [{ "x": 0, "y": -4.5, "w": 9, "h": 0.6 }, { "x": 3, "y": 1, "w": 2, "h": 0.4, "rot": 30 }, { "x": -3, "y": 2, "r": 0.7 }],
          "hazards": [
            { "kind": "Lava", "x": 0, "y": -9, "w": 11, "h": 1, "trigger": true },
            { "kind": "Toxin", "x": 4, "y": -6, "w": 1, "h": 1, "trigger": true },
            { "kind": "Spike", "x": -4, "y": -6, "w": 1.5, "h": 0.5 },
            { "kind": "Rock", "x": 1, "y": 5, "r": 0.6, "moving": true }
          ],
          "fans": [{ "x": -5, "y": 0, "rot": -90, "w": 2, "h": 4, "force": 15 }],
          "ice": [{ "x": 2, "y": 3, "w": 2, "h": 0.5, "life": 3 }],
          "boxes": [{ "x": -2, "y": 0, "w": 1, "h": 1 }],
          "noDraw": [{ "x": 4, "y": 4, "w": 2, "h": 2 }],
          "solution": [[-3, -1], [-2, 0], [0, 0.5], [2, 0], [3.5, -1]]
        }
        """;

    /// <summary>
    /// A typical early level: a dog on flat ground, one hive of five bees above, and as the solution a dome of ink
    /// over the dog, a point about every 0.13, so a stroke through them keeps nearly each one.
    /// </summary>
    public static LevelLayout OneHive()
    {
        const int Points = 50;
        var dome = Enumerable.Range(0, Points + 1)
            .Select(i => MathF.PI * (1 - (i / (float)Points)))
            .Select(angle => new[] { 1.9f * MathF.Cos(angle), -8.3f + (2.1f * MathF.Sin(angle)) })
            .ToList();
        return new LevelLayout
        {
            Ink = 15,
            Dogs = [new PointSpec { X = 0, Y = -7.7f }],
            Hives = [new HiveSpec { X = 0.5f, Y = 6.5f }],
            Walls = [new ShapeSpec { X = 0, Y = -9.3f, W = 11.25f, H = 1.6f }],
            Solution = dome,
        };
    }

    public static IReadOnlyList<(string Name, string Json)> All()
    {
        var shipped = Directory.Exists(LevelLayoutLoader.ContentFolder)
            ? Directory.EnumerateFiles(LevelLayoutLoader.ContentFolder, "*.json").Order(StringComparer.Ordinal).Select(f => (Path.GetFileNameWithoutExtension(f), File.ReadAllText(f)))
            : [];
        return [("EveryPiece", EveryPiece), .. shipped];
    }
}
