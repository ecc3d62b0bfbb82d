using System.Numerics;
using InkShield.Content.Layout;

namespace InkShield.LevelCheck;

/// <summary>
/// A layout as a grid of 0.25-unit cells over the play area, each cell holding what covers its centre (wall, box,
/// lava, a dog…), so two layouts can be compared cell by cell, also with one of them mirrored.
/// </summary>
public sealed class LayoutRaster
{
    public const float Cell = 0.25f;

    private const float HalfWidth = 5.625f;
    private const float HalfHeight = 10;
    private const float ActorRadius = 0.5f;

    private static readonly int Columns = (int)(2 * HalfWidth / Cell);
    private static readonly int Rows = (int)(2 * HalfHeight / Cell);

    private static readonly Dictionary<string, byte> Labels = [];

    private readonly byte[] cells = new byte[Columns * Rows];

    private LayoutRaster()
    {
    }

    public static LayoutRaster Of(LevelLayout layout)
    {
        var raster = new LayoutRaster();
        layout.Walls.ForEach(w => raster.Fill(w, "wall"));
        layout.Boxes.ForEach(b => raster.Fill(b, "box"));
        layout.NoDraw.ForEach(z => raster.Fill(z, "no-draw"));
        layout.Ice.ForEach(i => raster.Fill(new ShapeSpec { X = i.X, Y = i.Y, W = i.W, H = i.H }, "ice"));
        layout.Fans.ForEach(f => raster.Fill(new ShapeSpec { X = f.X, Y = f.Y, W = 1, H = 1, Rot = f.Rot }, "fan"));
        layout.Belts.ForEach(b => raster.Fill(new ShapeSpec { X = b.X, Y = b.Y, W = b.W, H = b.H, Rot = b.Rot }, b.Speed > 0 ? "belt right" : "belt left"));
        layout.Honey.ForEach(h => raster.Fill(new ShapeSpec { X = h.X, Y = h.Y, W = h.W, H = h.H, Rot = h.Rot }, "honey"));
        layout.Hazards.ForEach(h => raster.Fill(h, h.Moving ? "moving " + h.Kind : h.Kind));
        layout.Hives.ForEach(h => raster.Fill(new ShapeSpec { X = h.X, Y = h.Y, R = ActorRadius }, "hive"));
        layout.Dogs.ForEach(d => raster.Fill(new ShapeSpec { X = d.X, Y = d.Y, R = ActorRadius }, "dog"));
        return raster;
    }

    /// <summary>
    /// The cells that hold the same thing in at least half of <paramref name="rasters"/> (the ground most levels
    /// stand on): what nearly every level has does not make two of them alike.
    /// </summary>
    public static bool[] Common(IReadOnlyCollection<LayoutRaster> rasters)
    {
        var common = new bool[Columns * Rows];
        for (var cell = 0; cell < common.Length; cell++)
        {
            var most = rasters.Where(r => r.cells[cell] != 0).GroupBy(r => r.cells[cell]).Select(g => g.Count()).DefaultIfEmpty(0).Max();
            common[cell] = most > 0 && most * 2 >= rasters.Count;
        }

        return common;
    }

    /// <summary>
    /// The share of the cells covered in either layout (leaving out the <paramref name="common"/> ones) that hold
    /// the same thing in both, taking the better of <paramref name="other"/> as it is and mirrored left to right:
    /// 1 for the same layout, 0 for nothing in common.
    /// </summary>
    public float Likeness(LayoutRaster other, bool[] common) =>
        Math.Max(Likeness(other, common, mirrored: false), Likeness(other, common, mirrored: true));

    private float Likeness(LayoutRaster other, bool[] common, bool mirrored)
    {
        int same = 0, covered = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var at = (row * Columns) + column;
                var mirror = (row * Columns) + (mirrored ? Columns - 1 - column : column);
                var mine = cells[at];
                var theirs = other.cells[mirror];
                if ((mine == 0 && theirs == 0) || (common[at] && common[mirror]))
                {
                    continue;
                }

                covered++;
                same += mine == theirs ? 1 : 0;
            }
        }

        return covered == 0 ? 1 : (float)same / covered;
    }

    private void Fill(ShapeSpec shape, string what)
    {
        var label = Label(what);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var centre = new Vector2(-HalfWidth + ((column + 0.5f) * Cell), -HalfHeight + ((row + 0.5f) * Cell));
                if (Covers(shape, centre))
                {
                    cells[(row * Columns) + column] = label;
                }
            }
        }
    }

    private static bool Covers(ShapeSpec shape, Vector2 point)
    {
        var local = point - new Vector2(shape.X, shape.Y);
        if (shape.IsCircle)
        {
            return local.Length() <= shape.R;
        }

        var turned = Vector2.Transform(local, Matrix3x2.CreateRotation(-float.DegreesToRadians(shape.Rot)));
        return MathF.Abs(turned.X) <= shape.W / 2 && MathF.Abs(turned.Y) <= shape.H / 2;
    }

    /// <summary>One small number per kind of thing, handed out as kinds are first met; a new kind needs no list here.</summary>
    private static byte Label(string what)
    {
        lock (Labels)
        {
            var key = what.ToLowerInvariant();
            if (!Labels.TryGetValue(key, out var label))
            {
                label = (byte)(Labels.Count + 1);
                Labels[key] = label;
            }

            return label;
        }
    }
}
