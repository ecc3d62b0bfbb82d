/*
 * Checks that a keyed track interpolates between its keys, holds the end values beyond them and
 * needs at least one key.
 */
using InkShield.Platform.Animation;

namespace InkShield.Platform.Tests.Animation;

public sealed class CurvesTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 4f)]
    [InlineData(0.5f, 6f)]
    [InlineData(0.75f, 3f)]
    [InlineData(2f, 0f)]
    public void KeysBlendLinearlyAndStayFlatOutside(float t, float expected)
    {
        // For example, 0.75 lies halfway between the keys (0.5, 6) and (1, 0), which gives 3.
        var track = Curves.Keys((0f, 2f), (0.5f, 6f), (1f, 0f));
        Assert.Equal(expected, track(t), 4);
    }

    [Fact]
    public void ATrackWithoutKeysIsRefused() =>
        Assert.Throws<ArgumentException>(() => Curves.Keys(Array.Empty<(float, float)>()));
}
