/*
 * Checks how alike two rasterised layouts are judged to be, and that near duplicates are found
 * from it. Likeness takes a mask of common ground, built by LayoutRaster.Common, and the tests
 * choose that mask to count the shared floor or leave it out. Nearly every layout is the open
 * field plus one ledge from WithLedge, so the ledge's place or kind is what makes the difference.
 */
using InkShield.Content.Layout;

namespace InkShield.LevelCheck.Tests;

public sealed class LayoutRasterTests
{
    /// <summary>
    /// An empty crowd has no ground in common, so under this mask the floor, dog and hive count
    /// towards the likeness too.
    /// </summary>
    private static readonly bool[] NothingCommon = LayoutRaster.Common([]);

    /// <summary>The open field's floor, dog and hive, as the ground every level shares.</summary>
    private static readonly bool[] FloorAndDog = LayoutRaster.Common([LayoutRaster.Of(Layouts.OpenField())]);

    [Fact]
    public void ALayoutIsWhollyLikeItselfAndItsMirrorImage()
    {
        var layout = WithLedge(-3, 2);
        var mirrored = WithLedge(3, 2);
        // Mirroring flips the sign of x for everything. The dog stands at 0 here, so in effect
        // just the ledge changes sides, from -3 to 3.
        mirrored.Dogs[0].X = -mirrored.Dogs[0].X;

        var raster = LayoutRaster.Of(layout);

        Assert.Equal(1, raster.Likeness(LayoutRaster.Of(layout), NothingCommon));
        Assert.Equal(1, raster.Likeness(LayoutRaster.Of(mirrored), NothingCommon));
    }

    /// <summary>
    /// The first ledge is the same one. The second is shifted by 0.5, so 2.5 of its 3 units still
    /// overlap. The third lies on the mirrored side but 6 lower, so mirroring can't bring it into
    /// line either.
    /// </summary>
    [Theory]
    [InlineData(-3, 2, 1, 1)]
    [InlineData(-2.5f, 2, 0.5f, 0.9f)]
    [InlineData(3, -4, 0, 0.1f)]
    public void LikenessFallsAsTheThingsMoveApart(float ledgeX, float ledgeY, float atLeast, float atMost)
    {
        var likeness = LayoutRaster.Of(WithLedge(-3, 2)).Likeness(LayoutRaster.Of(WithLedge(ledgeX, ledgeY)), FloorAndDog);

        Assert.InRange(likeness, atLeast, atMost);
    }

    [Fact]
    public void TheSameShapeOfAnotherKindIsNotAlike()
    {
        var lava = WithLedge(-3, 2);
        // WithLedge appends its ledge last, so this removes the ledge and keeps the floor; the
        // lava then takes exactly the ledge's place and size.
        lava.Walls.RemoveAt(lava.Walls.Count - 1);
        lava.Hazards.Add(new HazardSpec { Kind = "Lava", X = -3, Y = 2, W = 3, H = 0.6f, Trigger = true });

        var likeness = LayoutRaster.Of(WithLedge(-3, 2)).Likeness(LayoutRaster.Of(lava), FloorAndDog);

        Assert.True(likeness < 0.5f, $"likeness {likeness}");
    }

    [Fact]
    public void TheGroundMostLevelsShareDoesNotMakeTwoAlike()
    {
        var left = WithLedge(-3, 2);
        var right = WithLedge(3, -3);
        // Five ledges from (-4, 6) down to (4, -6), each 3 lower than the one before and 0.6 high,
        // so none overlap and what the whole crowd shares is the floor, dog and hive.
        var crowd = Enumerable.Range(0, 5).Select(i => LayoutRaster.Of(WithLedge(-4 + (2 * i), 6 - (3 * i)))).ToList();

        var withFloor = LayoutRaster.Of(left).Likeness(LayoutRaster.Of(right), NothingCommon);
        var withoutFloor = LayoutRaster.Of(left).Likeness(LayoutRaster.Of(right), LayoutRaster.Common(crowd));

        // The same pair is measured twice and just the mask differs, so the drop of more than 0.3
        // comes from the shared ground alone.
        Assert.True(withFloor > withoutFloor + 0.3f, $"with the floor {withFloor}, without {withoutFloor}");
    }

    [Fact]
    public void NearDuplicatesAreFoundOncePerPair()
    {
        var rasters = new Dictionary<string, LayoutRaster>
        {
            ["Level_1"] = LayoutRaster.Of(WithLedge(-3, 2)),
            ["Level_2"] = LayoutRaster.Of(WithLedge(3, 2)),
            ["Level_3"] = LayoutRaster.Of(WithLedge(0, -4)),
        };

        // Levels 1 and 2 are mirror images and match; Level_3 shares just the open field with them
        // and must not. Single also rules out the same pair reported again in reverse.
        var pair = Assert.Single(NearDuplicates.Find(rasters));

        Assert.Equal(("Level_1", "Level_2"), (pair.First, pair.Second));
    }

    private static LevelLayout WithLedge(float x, float y)
    {
        var layout = Layouts.OpenField();
        layout.Walls.Add(new ShapeSpec { X = x, Y = y, W = 3, H = 0.6f });
        return layout;
    }
}
