/*
 * Pins the texts of the game's clock and diamond counter by calling their static formatting
 * methods directly, without a scene.
 */
using Xunit;

public class ClockLabelTests
{
    /// <summary>
    /// Times are cut off, not rounded: 59999 ms stays at 00:59 and :9, and 65432 ms is 1 min, 5 s
    /// and 432 ms, hence 01:05 and :4.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", ":0")]
    [InlineData(99, "00:00", ":0")]
    [InlineData(100, "00:00", ":1")]
    [InlineData(999, "00:00", ":9")]
    [InlineData(1000, "00:01", ":0")]
    [InlineData(59999, "00:59", ":9")]
    [InlineData(60000, "01:00", ":0")]
    [InlineData(65432, "01:05", ":4")]
    public void Clock_shows_minutes_seconds_and_tenths(int gameTimeMs, string clock, string tenths)
    {
        Assert.Equal(clock, GameController.clockText(gameTimeMs));
        Assert.Equal(tenths, GameController.tenthsText(gameTimeMs));
    }

    [Theory]
    [InlineData(0, 0, "0 / 0")]
    [InlineData(7, 23, "7 / 23")]
    [InlineData(120, 130, "120 / 130")]
    public void Counter_label_is_the_count_of_the_total(int diamonds, int total, string label) => Assert.Equal(label, Counter.labelText(diamonds, total));
}
