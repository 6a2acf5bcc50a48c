/*
 * Checks, for counts from 0 to 45, that the red channel of the diamond count differs from its
 * plate's, capped at 1, by at least 0.5.
 */
using Xunit;

namespace Scarab.Tests.Menu;

public class LevelButtonColourTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(29)]
    [InlineData(45)]
    public void The_diamond_count_stands_out_from_its_plate_at_every_count(int diamonds)
    {
        var plate = MenuElement.backgroundColor(diamonds, 1);
        var ink = MenuElement.diamondColor(diamonds, 1);
        Assert.True(Math.Abs(Math.Min(plate.r, 1f) - ink.r) >= 0.5f, $"count {diamonds}: ink {ink.r} on plate {plate.r}");
    }
}
