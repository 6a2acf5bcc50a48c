/*
 * Pins down HostRandom: the exact numbers a seed gives, integer ranges that leave out their
 * maximum, and the results at the limits.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class RandomTests
{
    [Fact]
    public void A_seed_gives_the_same_numbers_every_time_and_on_every_machine()
    {
        var r = new HostRandom();
        r.InitState(3);
        var first = Enumerable.Range(0, 5).Select(_ => r.Range(0, 1000)).ToArray();
        r.InitState(3);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => r.Range(0, 1000)).ToArray());
        // Fixed here so that a change of generator, which would change every seeded level, is seen.
        Assert.Equal(new[] { 710, 670, 843, 66, 737 }, first);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(7, 10)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_include_the_minimum_and_exclude_the_maximum(int min, int max)
    {
        var r = new HostRandom(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Ranges of up to ten values must be covered in full by the 2000 draws. The subtraction is
        // done in long because int.MaxValue - int.MinValue wraps to -1 as an int and would pass
        // the test for a small range.
        if ((long)max - min <= 10) Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Fact]
    public void Empty_ranges_give_the_minimum_and_values_stay_below_one()
    {
        var r = new HostRandom(1);
        Assert.Equal(4, r.Range(4, 4));
        // A reversed range counts as empty and gives its first argument.
        Assert.Equal(4, r.Range(4, 2));
        // 0.99999994f is the largest float below 1.
        for (int i = 0; i < 10000; i++) Assert.InRange(r.value, 0f, 0.99999994f);
        for (int i = 0; i < 100; i++) Assert.InRange(r.Range(2f, 3f), 2f, 3f);
    }
}
