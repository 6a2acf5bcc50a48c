/*
 * Writes three Global slots inside one entered HostContext before reading any back; two of them
 * hold strings, so slots that shared storage by type would overwrite each other.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class GlobalSlotTests
{
    static readonly Global<string> text = new();
    static readonly Global<List<int>> list = new();
    static readonly Global<string> otherText = new();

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
}
