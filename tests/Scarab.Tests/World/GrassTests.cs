/*
 * Follows one grass cell through its cycle after a shot: it fades out, stays open as a hole, grows
 * back and is whole again. The tests build a one-cell TileWorld, shoot the grass at 1000 ms
 * through shotAt1000 and then move the clock with runTo to just before or on a change. Others
 * interrupt the cycle with a bomb or a big bomb.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class GrassTests
{
    /// <summary>
    /// Shooting at 1000 rather than 0 fixes the times used below: open at 1500, growing at 11500,
    /// whole at 12000.
    /// </summary>
    static TGrass shotAt1000(TileWorld w)
    {
        w.runTo(1000);
        var grass = (TGrass)w[1, 1];
        grass.grassDestroy(false);
        return grass;
    }

    [Theory]
    [InlineData(1001, TGrass.EState.destroying)]
    [InlineData(1499, TGrass.EState.destroying)]
    [InlineData(1500, TGrass.EState.destroyed)]
    [InlineData(1501, TGrass.EState.destroyed)]
    [InlineData(11499, TGrass.EState.destroyed)]
    [InlineData(11500, TGrass.EState.regenerating)]
    [InlineData(11501, TGrass.EState.regenerating)]
    [InlineData(11999, TGrass.EState.regenerating)]
    [InlineData(12000, TGrass.EState.normal)]
    [InlineData(12001, TGrass.EState.normal)]
    public void A_shot_hole_opens_stays_and_grows_back_on_time(int t, TGrass.EState expected)
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        w.runTo(t);
        Assert.Equal(expected, grass.state);
        bool open = expected == TGrass.EState.destroyed;
        // The hole lets movers and shots through only while fully open; during both fades it still
        // acts as solid grass. The type stays grass throughout, so code that needs to know about
        // the hole must look at the state.
        Assert.Equal(open, grass.canMoveHere(w[0, 1], EDirection.right, true));
        Assert.Equal(open, grass.fallTo(true));
        Assert.Equal(open, grass.canShootDown());
        Assert.Equal(open, grass.fallFrom(false));
        Assert.False(grass.fallFrom(true));
        Assert.Equal(EMapTile.grass, grass.type);
    }

    /// <summary>
    /// Each fade is linear over 500 ms: 11625 is 125 ms into the regrowth, and 125 / 500 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(1250, 0.5f)]
    [InlineData(11750, 0.5f)]
    [InlineData(11625, 0.25f)]
    public void The_grass_fades_out_and_in(int t, float alpha)
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        w.runTo(t);
        Assert.Equal(alpha, grass.spriteRenderer.color.a, 3);
    }

    [Theory]
    [InlineData(17999, TGrass.EState.destroyed)]
    [InlineData(18000, TGrass.EState.regenerating)]
    public void A_bomb_beside_an_open_hole_moves_the_regrowth(int t, TGrass.EState expected)
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        w.runTo(8000);
        grass.explode();
        // The shot alone would start the regrowth at 11500. The bomb at 8000 restarts the 10000 ms
        // wait, so the grass is still open here and grows from 18000.
        w.runTo(11600);
        Assert.Equal(TGrass.EState.destroyed, grass.state);
        w.runTo(t);
        Assert.Equal(expected, grass.state);
    }

    [Fact]
    public void A_bomb_in_growing_grass_keeps_the_hole_open_a_whole_period()
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        w.runTo(11700);
        Assert.Equal(TGrass.EState.regenerating, grass.state);
        // The bomb reopens the half-grown grass, and the next regrowth starts at 11700 + 10000 =
        // 21700.
        grass.explode();
        w.runTo(21699);
        Assert.Equal(TGrass.EState.destroyed, grass.state);
        w.runTo(21700);
        Assert.Equal(TGrass.EState.regenerating, grass.state);
    }

    [Fact]
    public void A_big_bomb_removes_grass_for_good()
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        grass.bigExplosion();
        // Running past 1500, 11500 and 12000 shows that the steps due from the earlier shot do not
        // bring the grass back.
        w.runTo(30000);
        Assert.Equal(EMapTile.nothing, w[1, 1].type);
        Assert.True(w[1, 1].fallTo(false));
    }

    [Fact]
    public void A_mummy_may_enter_an_open_hole_sideways_but_not_a_closing_one()
    {
        using var w = new TileWorld("G");
        var grass = shotAt1000(w);
        // The grass is still fading out here, so it blocks a mummy from the side until 1500.
        Assert.True(grass.blockMummyMovementLeftRight());
        w.runTo(1500);
        Assert.False(grass.blockMummyMovementLeftRight());
        // Even an open hole counts as blocked in the general check and as ground, so only the
        // sideways answer changes.
        Assert.True(grass.blockMummyMovement());
        Assert.True(grass.groundMummyMovement());
    }
}
