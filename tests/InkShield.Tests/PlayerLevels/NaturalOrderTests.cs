/*
 * Checks that NaturalOrder ignores letter case and compares digit runs by value, even a 32-digit
 * one too long for a 64-bit integer.
 */
using InkShield.PlayerLevels;

namespace InkShield.Tests.PlayerLevels;

public sealed class NaturalOrderTests
{
    [Fact]
    public void NamesAreInTheOrderAPersonCountsThem()
    {
        string[] names = ["level 10", "Level 2", "bridge", "level 1", "Attic", "level 2b", "99999999999999999999999999999999 bees"];

        Assert.Equal(
            ["99999999999999999999999999999999 bees", "Attic", "bridge", "level 1", "Level 2", "level 2b", "level 10"],
            names.Order(NaturalOrder.Instance));
    }
}
