/*
 * Checks the switchable block alone in one-row worlds: when a switch takes effect, what may pass,
 * and what a big bomb does to it. `switchh` takes a delay in milliseconds, and the tests run the
 * clock to just before and just after it ends.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class BlockTests
{
    /// <summary>
    /// Asks the cell to the right of the block whether a step left, into the block's cell, is
    /// allowed.
    /// </summary>
    static bool passable(TileWorld w) => w[2, 1].canMove(EDirection.left, false);

    /// <summary>
    /// Switched at 1000 with a delay of 500, the block is solid through 1499 and open from 1500 on.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    [InlineData(1501, true)]
    public void A_present_block_switched_at_1000_is_passable_from_1500(int t, bool open)
    {
        using var w = new TileWorld("O ");
        var block = (TBlock)w[1, 1];
        Assert.False(passable(w));
        w.runTo(1000);
        block.switchh(500);
        w.runTo(t);
        Assert.Equal(open, passable(w));
        Assert.Equal(open, block.fallTo(false) && block.canShootDown());
        Assert.Equal(!open, block.visible);
        // Does not depend on the block's state: one can fall out of its cell before and after the
        // switch.
        Assert.True(block.fallFrom(false));
    }

    /// <summary>
    /// The second press restarts the wait: 1100 + 500 = 1600, and nothing happens at 1500.
    /// </summary>
    [Theory]
    [InlineData(1599, true)]
    [InlineData(1600, false)]
    public void Two_presses_100_ms_apart_flip_the_block_once_after_the_second(int t, bool visible)
    {
        using var w = new TileWorld("O ");
        var block = (TBlock)w[1, 1];
        w.runTo(1000);
        block.switchh(500);
        w.runTo(1100);
        block.switchh(500);
        w.runTo(t);
        Assert.Equal(visible, block.visible);
        // Run well past both delays to show that no second flip brings the block back.
        w.runTo(3000);
        Assert.False(block.visible);
    }

    [Fact]
    public void A_block_switched_with_no_time_is_absent_on_the_first_frame()
    {
        using var w = new TileWorld("Y ");
        var block = (TBlock)w[1, 1];
        block.switchh(0);
        w.host.Step(16);
        Assert.False(block.visible);
        Assert.True(passable(w));
    }

    [Fact]
    public void A_big_bomb_destroys_a_present_block_and_spares_an_absent_one()
    {
        using var w = new TileWorld("OO");
        var absent = (TBlock)w[2, 1];
        absent.switchh(0);
        // The switch needs a frame to take effect, so the block is absent before the bombs go off.
        w.host.Step(16);
        w[1, 1].bigExplosion();
        absent.bigExplosion();
        Assert.Equal(EMapTile.nothing, w[1, 1].type);
        // The very same tile object must remain, not a new block in its place.
        Assert.Same(absent, w[2, 1]);
        Assert.Equal(EMapTile.block, w[2, 1].type);
    }

    [Fact]
    public void In_reveal_mode_an_absent_block_shows_its_colour_faintly()
    {
        using var w = new TileWorld("O");
        Dat.hideElements = true;
        var block = (TBlock)w[1, 1];
        block.connection = 4;
        // Absent from 500, so by 600 the block would normally be out of sight.
        block.switchh(500);
        w.runTo(600);
        var c = block.spriteRenderer.color;
        // Connection 4 gives red, and an alpha of 0.15 keeps it faint.
        Assert.Equal((1f, 0f, 0f, 0.15f), (c.r, c.g, c.b, c.a));
    }
}
