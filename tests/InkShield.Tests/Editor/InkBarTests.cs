/*
 * Checks that InkBar.StarBudgets, indexed by stars minus one, agrees with LevelManager.StarsFor on
 * the share of ink left: one per cent above a budget earns its stars, one per cent below earns one
 * fewer.
 */
using InkShield.Editor;
using InkShield.Level;

namespace InkShield.Tests.Editor;

public sealed class InkBarTests
{
    [Theory]
    [InlineData(6f)]
    [InlineData(2.5f)]
    [InlineData(11.3f)]
    public void TheSlidersMarksStandWhereTheGameGivesOneTwoAndThreeStarsForTheStroke(float used)
    {
        var budgets = InkBar.StarBudgets(used);

        for (var stars = 1; stars <= 3; stars++)
        {
            var justAbove = budgets[stars - 1] * 1.01f;
            var justBelow = budgets[stars - 1] * 0.99f;
            Assert.Equal(stars, LevelManager.StarsFor((justAbove - used) / justAbove));
            if (stars > 1)
            {
                Assert.Equal(stars - 1, LevelManager.StarsFor((justBelow - used) / justBelow));
            }
        }
    }
}
