/*
 * Plays bombs and switches on small levels in the real game scene, checking which cells a blast
 * reaches and when. Levels load with the clock frozen, so each test first sets timeScale to 1 and
 * then advances it with Frames. Bombs are placed already burning through light, or directly for
 * the big bomb, and go off after 3000 ms.
 */
using Host;
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class ExplosionTests
{
    /// <summary>
    /// Adds a burning bomb straight to the cell, so no player has to stand there and drop it.
    /// </summary>
    static void light(GameHarness w, int x, int y) =>
        ElementInterface.addElement(new GameObject("bomb"), w.tile(x, y), EElement.bombActive);

    [Fact]
    public void A_bomb_opens_grass_in_a_diamond_of_thirteen_cells_and_leaves_rock_and_items()
    {
        // A 5 × 5 field of grass with a diamond and rock inside the reach; the bomb burns in the middle.
        using var w = Levels.load("0505GGGGG" + "GGSGG" + "G5 GG" + "GGGGG" + "GGGGP");
        // The rock is at 3,2, the item in its grass at 2,3, and the cell for the bomb at 3,3 is
        // empty.
        light(w, 3, 3);
        w.host.Time.timeScale = 1;
        w.Frames(1, 2999);
        Assert.Equal(TGrass.EState.normal, ((TGrass)w.tile(3, 4)).state);
        w.Frames(1, 1);
        w.Frames(1, 1);
        var open = new List<Point>();
        for (int y = 1; y <= 5; y++)
            for (int x = 1; x <= 5; x++)
                if (w.tile(x, y) is TGrass g && g.state == TGrass.EState.destroyed) open.Add(new Point(x, y));
        // The diamond is the centre, its 8 neighbours and 4 cells two steps away. Without the
        // empty centre and the rock, 11 of the 13 open. The cell 3,1 is among them, so the rock at
        // 3,2 does not shield what lies behind it.
        var expected = new[] { (3, 1), (2, 2), (4, 2), (1, 3), (2, 3), (4, 3), (5, 3), (2, 4), (3, 4), (4, 4), (3, 5) }
            .Select(p => new Point(p.Item1, p.Item2));
        Assert.Equal(expected.OrderBy(p => p.GetHashCode()), open.OrderBy(p => p.GetHashCode()));
        Assert.Equal(EMapTile.solid, w.tile(3, 2).type);
        Assert.Equal(new[] { EElement.coin }, w.elementsAt(2, 3));
    }

    [Fact]
    public void The_ring_two_steps_away_stops_at_the_border()
    {
        using var w = Levels.load("0303GGG" + "GGG" + "GGP");
        // Two steps left of 1,2 would be x = -1, outside even the border, and the blast has to
        // cope with that.
        light(w, 1, 2);
        w.host.Time.timeScale = 1;
        w.Frames(1, 3001);
        Assert.Equal(TGrass.EState.destroyed, ((TGrass)w.tile(3, 2)).state);
        Assert.Equal(TGrass.EState.normal, ((TGrass)w.tile(3, 1)).state);
        Assert.Equal(EMapTile.border, w.tile(0, 2).type);
    }

    [Fact]
    public void A_blast_lights_a_lying_bomb_which_explodes_3000_ms_later()
    {
        // The lying bomb at 2,1 is two steps from the burning one at 4,1, just in reach. The
        // player at 7,1 is three steps away.
        using var w = Levels.load("0701 B    P");
        light(w, 4, 1);
        w.host.Time.timeScale = 1;
        w.Frames(1, 3001);
        Assert.Equal(new[] { EElement.bombActive }, w.elementsAt(2, 1));
        // This brings the clock to 5999 ms, and the next 2 ms carry it past the second fuse.
        w.Frames(1, 2998);
        Assert.Equal(new[] { EElement.bombActive }, w.elementsAt(2, 1));
        w.Frames(1, 2);
        Assert.Empty(w.elementsAt(2, 1));
    }

    [Fact]
    public void A_big_bomb_empties_its_reach_but_not_the_border_and_destroys_items()
    {
        using var w = Levels.load("0403SDSS" + "SCSS" + "SSSP");
        ElementInterface.addElement(new GameObject("bigBomb"), w.tile(2, 2), EElement.bigBombActive);
        w.host.Time.timeScale = 1;
        w.Frames(1, 3001);
        foreach (var (x, y) in new[] { (2, 2), (1, 2), (3, 2), (2, 1), (2, 3), (1, 1), (3, 1), (1, 3), (3, 3), (4, 2) })
            Assert.Equal(EMapTile.nothing, w.tile(x, y).type);
        Assert.Empty(w.elementsAt(2, 2));
        Assert.Equal(EMapTile.border, w.tile(0, 2).type);
        // Two to the right and one down is outside the reach, although 4,2 right above it is
        // cleared.
        Assert.Equal(EMapTile.solid, w.tile(4, 1).type);
    }

    [Fact]
    public void A_switch_pressed_twice_within_500_ms_toggles_its_targets_once()
    {
        using var w = Levels.load("0301HOP00");
        var sw = w.loader.switches[0];
        w.host.Time.timeScale = 1;
        Assert.True(sw.press());
        w.Frames(1, 100);
        Assert.False(sw.press());
        // At 600 ms the block is hidden, so one toggle took effect; a second would have shown it
        // again.
        w.Frames(1, 500);
        Assert.False(((TBlock)w.tile(2, 1)).visible);
        Assert.True(sw.press());
        Assert.False(sw.pressed);
    }
}
