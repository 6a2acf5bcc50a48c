/*
 * Checks that a Global<T> slot keeps a separate value for each HostContext, read and written
 * through whichever context is entered. The slots are static and shared by the tests, so each test
 * enters new contexts to start from unset values.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class GlobalSlotTests
{
    static readonly Global<string> text = new();
    static readonly Global<List<int>> list = new();
    /// <summary>
    /// A second slot of type string shows that values belong to the slot, not to its type.
    /// </summary>
    static readonly Global<string> otherText = new();
    static readonly Global<int> number = new();
    static readonly Global<float> fraction = new();

    [Fact]
    public void Globals_of_different_types_keep_their_own_values()
    {
        using var _ = new HostContext("globals").Enter();
        text.Value = "a";
        list.Value = new List<int> { 1 };
        otherText.Value = "b";
        Assert.Equal("a", text.Value);
        Assert.Equal(new[] { 1 }, list.Value);
        Assert.Equal("b", otherText.Value);
    }

    [Fact]
    public void A_number_global_starts_at_zero_keeps_each_context_apart_and_is_rewritten_without_garbage()
    {
        var first = new HostContext("first");
        var second = new HostContext("second");
        using (first.Enter())
        {
            Assert.Equal(0, number.Value);
            number.Value = 7;
            fraction.Value = 0.5f;
        }
        using (second.Enter())
        {
            Assert.Equal((0, 0f), (number.Value, fraction.Value));
            number.Value = 9;
        }
        using (first.Enter())
        {
            Assert.Equal((7, 0.5f), (number.Value, fraction.Value));
            // The counter covers this thread only. A thousand writes must allocate nothing, so the
            // int may not be boxed on each write; the last value written is 999.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) number.Value = i;
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(999, number.Value);
        }
        using (second.Enter()) Assert.Equal(9, number.Value);
    }
}
