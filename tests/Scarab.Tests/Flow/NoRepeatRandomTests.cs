/*
 * Pins the exact output of SubtractiveRandom and of NoRepeatRandom, which deals the values 0 to n
 * - 1 in cycles without repeats. The generator tests compare raw and bounded draws with fixed
 * numbers. The chooser tests cover fixed sequences, the once-per-cycle rule, restarts and the
 * empty range. Both classes keep state between calls, so the order and number of draws in a test
 * are part of what it checks.
 */
using Xunit;

public class NoRepeatRandomTests
{
    // Expected draws worked out from the generator's definition (seeding, then inext/inextp stepping).
    [Theory]
    [InlineData(1, 534011718, 237820880, 1002897798)]
    [InlineData(42, 1434747710, 302596119, 269548474)]
    [InlineData(-7, 822959691, 1871007331, 1419354884)]
    [InlineData(0, 1559595546, 1755192844, 1649316166)]
    // The extreme seeds drive the seeding's 32-bit subtractions past the range; they wrap.
    [InlineData(int.MaxValue, 1559595546, 1755192844, 1649316172)]
    [InlineData(int.MinValue, 1559595546, 1755192844, 1649316172)]
    public void Generator_draws_the_subtractive_sequence(int seed, int first, int second, int third)
    {
        var random = new SubtractiveRandom(seed);
        // Array elements are evaluated from left to right, so the three calls line up with first,
        // second and third.
        Assert.Equal(new[] { first, second, third }, new[] { random.NextRaw(), random.NextRaw(), random.NextRaw() });
    }

    [Fact]
    public void Generator_bounded_draws_scale_the_sample()
    {
        var random = new SubtractiveRandom(12345);
        var draws = Enumerable.Range(0, 10).Select(_ => random.Next(0, 9)).ToArray();
        Assert.Equal(new[] { 0, 0, 6, 4, 7, 7, 1, 6, 2, 4 }, draws);
    }

    [Theory]
    [InlineData(5, 99, new[] { 1, 3, 2, 0, 4, 2, 3, 1, 4, 0 })]
    [InlineData(4, 7, new[] { 1, 2, 0, 3, 2, 1, 0, 3 })]
    public void Chooser_sequence_for_a_seed(int values, int seed, int[] expected)
    {
        var chooser = new NoRepeatRandom(values, seed);
        // The expected array only sets how many draws are made. For five values the ten draws form
        // two cycles, 1 3 2 0 4 and 2 3 1 4 0, each complete but in a different order.
        Assert.Equal(expected, expected.Select(_ => chooser.next(0)).ToArray());
    }

    [Fact]
    public void Reseeding_each_call_follows_the_given_seeds()
    {
        var chooser = new NoRepeatRandom(6, 3);
        // A new seed on each call must not break the cycle: the six draws still hold each of 0 to
        // 5 once.
        Assert.Equal(new[] { 0, 3, 4, 1, 2, 5 }, Enumerable.Range(0, 6).Select(i => chooser.next(1000 + i)).ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    [InlineData(-123456)]
    public void Two_values_come_as_0_then_1_whatever_the_seed(int seed)
    {
        var chooser = new NoRepeatRandom(2, seed);
        Assert.Equal(new[] { 0, 1, 0, 1 }, new[] { chooser.next(seed), chooser.next(seed + 1), chooser.next(seed + 2), chooser.next(seed + 3) });
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(7, 5)]
    [InlineData(1, 5)]
    public void Every_value_comes_once_per_cycle(int values, int seed)
    {
        var chooser = new NoRepeatRandom(values, seed);
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // LINQ queries are lazy; ToList makes exactly one cycle's draws here, and enumerating
            // a bare query again would draw further values.
            var drawn = Enumerable.Range(0, values).Select(_ => chooser.next(0)).ToList();
            Assert.Equal(Enumerable.Range(0, values), drawn.OrderBy(v => v));
        }
    }

    [Fact]
    public void Restart_begins_a_new_cycle_with_the_new_size()
    {
        var chooser = new NoRepeatRandom(3, 8);
        // Two draws out of three leave the cycle unfinished, so the first restart comes in the
        // middle of one.
        chooser.next(0);
        chooser.next(0);
        // Each restart forgets the cycle, so values may repeat; the size 5 lets draws reach 3.
        var drawn = Enumerable.Range(0, 5).Select(_ => chooser.restart(5).next(0)).ToArray();
        Assert.Equal(new[] { 1, 1, 3, 2, 1 }, drawn);
    }

    [Fact]
    public void An_empty_range_answers_no_value()
    {
        Assert.Equal(-1, new NoRepeatRandom(0, 4).next(9));
    }
}
