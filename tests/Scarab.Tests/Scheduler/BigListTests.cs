/*
 * Fills, reads back and clears a BigList at sizes around 50 and far above it, twice on the same
 * list; adding round to the values makes the second pass differ from leftovers of the first.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Scheduler;

public class BigListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    [InlineData(50)]
    [InlineData(51)]
    [InlineData(1001)]
    public void Keeps_every_element_across_blocks_and_starts_over_after_clear(int n)
    {
        var list = new BigList<int>();
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < n; i++) list.add(i * 3 + round);
            Assert.Equal(n, list.count);
            for (int i = 0; i < n; i++) Assert.Equal(i * 3 + round, list.get(i));
            list.Clear();
            Assert.Equal(0, list.count);
        }
    }
}
