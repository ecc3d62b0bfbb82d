using System.Collections.Concurrent;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Actors;

/// <summary>
/// The path grids scanned so far, by the bounds and the fingerprint of the shapes the scan looked at: every play of
/// a layout builds the same world, so its grid is scanned once per process. Grids are immutable, so plays on many
/// threads share them; a changed layout (the editor) has another fingerprint and gets its own scan.
/// </summary>
internal static class PathGridCache
{
    // Enough for every level at once; an editing session that goes past it starts over rather than growing for ever.
    private const int Capacity = 256;

    private static readonly ConcurrentDictionary<(RectangleF Bounds, ShapeFingerprint Shapes), NavigationGrid> Grids = new();

    public static NavigationGrid GetOrScan(RectangleF bounds, ShapeFingerprint shapes, Func<NavigationGrid> scan)
    {
        if (Grids.TryGetValue((bounds, shapes), out var known))
        {
            return known;
        }

        if (Grids.Count >= Capacity)
        {
            Grids.Clear();
        }

        var grid = scan();
        Grids.TryAdd((bounds, shapes), grid);
        return grid;
    }
}
