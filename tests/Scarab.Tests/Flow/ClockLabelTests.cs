/*
 * Checks the texts of the game clock and of the diamond counter, calling the functions that make
 * them directly, with no scene.
 */
using Xunit;

public class ClockLabelTests
{
    /// <summary>
    /// Times are cut off, not rounded: 59999 ms stays at 00:59 and :9, and 65432 ms is 1 minute, 5
    /// seconds and 432 ms, so 01:05 and :4.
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
    [InlineData(0, "0 x")]
    [InlineData(7, "7 x")]
    [InlineData(120, "120 x")]
    public void Counter_label_is_the_count_then_x(int diamonds, string label) => Assert.Equal(label, Counter.labelText(diamonds));
}
