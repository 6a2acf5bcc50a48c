using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>
/// The search, kept away from a level's items with a short budget, must not win a shipped level that
/// has items: a level it wins does not need what it means to teach.
/// </summary>
public class ItemShortcutsTests
{
    /// <summary>Levels it still wins today, to be reworked; a level that leaves this list is welcome, any other fails.</summary>
    static readonly int[] known = { 19, 34, 61, 117 };

    [Fact]
    public void No_shipped_level_with_items_is_won_without_them_beyond_the_known_ones()
    {
        var found = ItemShortcuts.check(new FolderAssets(HostContext.DefaultAssetsFolder), 1, Dat.NUM_LEVELS, ItemShortcuts.DEFAULT_BUDGET);
        Assert.NotEmpty(found);
        var won = found.Where(s => s.won != null && Array.IndexOf(known, s.level) < 0).Select(ItemShortcuts.line).ToList();
        Assert.True(won.Count == 0, "won without their items:\n" + string.Join("\n", won));
    }
}
