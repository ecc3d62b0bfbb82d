/*
 * Checks how many levels a mip chain has and which bytes it holds, with the top level first and
 * each smaller level appended behind it.
 */
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(1024, 512, 11)]
    [InlineData(3, 5, 3)]
    public void The_chain_runs_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelsFor(width, height));

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_four_pixels_above_it_channel_by_channel()
    {
        // 2×2 gray-and-alpha: the top level, then one pixel.
        byte[] top = [255, 0, 255, 10, 255, 20, 255, 1];

        // The alpha bytes 0, 10, 20 and 1 average 7.75, so 8 proves rounding where truncation
        // would give 7.
        var chain = MipChain.Build(top, 2, 2, channels: 2);

        Assert.Equal([.. top, 255, 8], chain);
    }

    [Fact]
    public void A_level_one_pixel_wide_averages_its_column()
    {
        // 4×2 in one channel, then 2×1, then 1×1.
        byte[] top = [0, 4, 8, 12, 100, 104, 108, 112];

        // The blocks average 52 and 60; the last level has only one row, so those two alone give
        // 56.
        var chain = MipChain.Build(top, 4, 2, channels: 1);

        Assert.Equal([.. top, 52, 60, 56], chain);
    }
}
