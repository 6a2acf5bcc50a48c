/*
 * Asks single tiles how they answer players, falling, shots, mummies and explosions, without
 * loading a level. Most of the work is done by tables with one row per map character, which
 * centred places amid empty cells so that each side can be tried. TileWorld takes its rows from
 * the top down, the reverse of a map text, but its coordinates still count up from the bottom. The
 * other tests check the neighbour and blast lists that explosions work through.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class PlainTileTests
{
    // The kind under test sits in the centre (2, 2) of a 3 × 3 interior of empty cells.
    static TileWorld centred(char c) => new("   ", " " + c + " ", "   ");

    /// <summary>
    /// The first three answers come from a mover in an empty neighbour cell, the last three from
    /// the tile itself. For 'F' this means it can be entered from above and fallen into, but not
    /// walked into or shot down.
    /// </summary>
    [Theory]
    //          char  sideways  down   up     fallFrom fallTo shootDown
    [InlineData(' ', true, true, false, true, true, true)]
    [InlineData('W', true, true, false, true, true, true)]
    [InlineData('S', false, false, false, false, false, false)]
    [InlineData('M', false, false, false, false, false, false)]
    [InlineData('L', true, true, false, false, false, false)]
    [InlineData('7', true, true, false, false, false, false)]
    [InlineData('R', true, true, false, false, true, true)]
    [InlineData('F', false, true, false, true, true, false)]
    [InlineData('D', true, true, false, true, true, true)]
    [InlineData('3', true, true, false, true, true, true)]
    [InlineData('G', false, false, false, false, false, false)]
    [InlineData('O', false, false, false, true, false, false)]
    [InlineData('J', false, false, false, false, false, false)]
    public void Each_kind_answers_the_movers_from_an_empty_cell(char c, bool sideways, bool down, bool up, bool fallFrom, bool fallTo, bool shootDown)
    {
        using var w = centred(c);
        var t = w[2, 2];
        Assert.Equal(sideways, w[1, 2].canMove(EDirection.right, false));
        Assert.Equal(sideways, w[3, 2].canMove(EDirection.left, true));
        Assert.Equal(down, w[2, 3].canMove(EDirection.down, false));
        // False in each row, because the mover starts in an empty cell and climbing needs a ladder
        // under it.
        Assert.Equal(up, w[2, 1].canMove(EDirection.up, false));
        Assert.Equal(fallFrom, t.fallFrom(false));
        Assert.Equal(fallTo, t.fallTo(false));
        Assert.Equal(shootDown, t.canShootDown());
    }

    /// <summary>
    /// Several characters share a kind: spikes of both sorts report solid, and grass with an item
    /// in it reports grass.
    /// </summary>
    [Theory]
    [InlineData(' ', EMapTile.nothing)]
    [InlineData('W', EMapTile.nothing)]
    [InlineData('J', EMapTile.solid)]
    [InlineData('U', EMapTile.solid)]
    [InlineData('3', EMapTile.keyDoor)]
    [InlineData('7', EMapTile.ladderGrass)]
    [InlineData('5', EMapTile.grass)]
    [InlineData('Y', EMapTile.block)]
    public void Tiles_report_their_run_time_kind(char c, EMapTile reported)
    {
        using var w = centred(c);
        Assert.Equal(reported, w[2, 2].type);
        Assert.Equal(EMapTile.border, w[0, 0].type);
    }

    [Theory]
    [InlineData('L', true)]
    [InlineData('7', true)]
    [InlineData(' ', false)]
    [InlineData('R', false)]
    public void Only_a_ladder_lets_a_mover_climb_into_the_cell_above(char below, bool allowed)
    {
        // The last row is the bottom one, so the mover stands on the tile under test at 1,1 and
        // tries to climb to the empty cell 1,2.
        using var w = new TileWorld(" ", below.ToString());
        Assert.Equal(allowed, w[1, 1].canMove(EDirection.up, false));
    }

    [Fact]
    public void False_grass_is_entered_only_from_above_and_never_from_a_ladder()
    {
        // The ladder is at 2,2, above false grass. The same step down that is allowed from the
        // empty cell 1,2 is refused from the ladder.
        using var w = new TileWorld(" L", "FF");
        Assert.True(w[1, 2].canMove(EDirection.down, false));
        Assert.False(w[2, 2].canMove(EDirection.down, false));
        Assert.False(w[1, 1].canMove(EDirection.right, false));
    }

    [Theory]
    [InlineData('S', EMapTile.nothing)]
    [InlineData('M', EMapTile.nothing)]
    [InlineData('L', EMapTile.nothing)]
    [InlineData('7', EMapTile.nothing)]
    [InlineData('R', EMapTile.nothing)]
    [InlineData('F', EMapTile.nothing)]
    [InlineData('D', EMapTile.nothing)]
    [InlineData('3', EMapTile.nothing)]
    [InlineData('G', EMapTile.nothing)]
    [InlineData('J', EMapTile.nothing)]
    [InlineData('O', EMapTile.nothing)]
    [InlineData(' ', EMapTile.nothing)]
    [InlineData('W', EMapTile.nothing)]
    public void A_big_explosion_empties_the_cell(char c, EMapTile after)
    {
        using var w = centred(c);
        var before = w[2, 2];
        before.bigExplosion();
        var now = w[2, 2];
        Assert.Equal(after, now.type);
        Assert.Equal(before.pos, now.pos);
        // The new tile takes over the same elements list, so whatever holds that list still sees
        // the cell's contents.
        Assert.Same(before.elements, now.elements);
        Assert.True(now.canMoveHere(w[1, 2], EDirection.right, false));
        // An already empty cell keeps its tile object; other kinds are marked destroyed and
        // replaced. References to a tile must therefore be looked up again after a big explosion.
        bool replaced = c != ' ' && c != 'W';
        Assert.Equal(replaced, before.destroyed);
        Assert.Equal(replaced, !ReferenceEquals(before, now));
    }

    [Fact]
    public void A_big_explosion_leaves_the_border()
    {
        using var w = centred(' ');
        var border = w[0, 2];
        border.bigExplosion();
        // The border must stay the same object, since it is what closes the map.
        Assert.Same(border, w[0, 2]);
        Assert.Equal(EMapTile.border, border.type);
    }

    [Fact]
    public void A_normal_explosion_leaves_every_plain_tile()
    {
        using var w = new TileWorld("SMLR", "F7D3");
        foreach (var t in new[] { w[1, 1], w[2, 1], w[3, 1], w[4, 1], w[1, 2], w[2, 2], w[3, 2], w[4, 2] })
        {
            var kind = t.type;
            t.explode();
            // Compared by reference, because a tile replaced by another of the same kind would
            // pass a check of the type alone.
            Assert.Same(t, Map.map[t.pos.x, t.pos.y]);
            Assert.Equal(kind, t.type);
        }
    }

    [Fact]
    public void Near_tiles_come_in_direction_order_then_the_diagonals()
    {
        using var w = centred(' ');
        var near = w[2, 2].getNearTiles();
        // The order is left, up, right, down, then up-left, up-right, down-right and down-left.
        var expected = new[] { (1, 2), (2, 3), (3, 2), (2, 1), (1, 3), (3, 3), (3, 1), (1, 1) };
        Assert.Equal(expected, near.Select(t => (t.pos.x, t.pos.y)));
    }

    [Fact]
    public void Blast_tiles_two_away_stop_at_the_border()
    {
        using var w = new TileWorld("    ", "    ", "    ");
        var tiles = w[1, 2].getExplosionTiles();
        // The array has a fixed 12 places: the 8 near tiles, then the cells two steps left, up,
        // right and down. A cell beyond the border is null in its place, so callers must check for
        // it.
        Assert.Equal(12, tiles.Length);
        Assert.Null(tiles[8]);
        Assert.Equal(EMapTile.border, tiles[9].type);
        // From 1,2 two steps up is row 4, the border above the three rows, while two steps left is
        // x = -1 and gives null.
        Assert.Equal(new Point(1, 4), tiles[9].pos);
        Assert.Equal(new Point(3, 2), tiles[10].pos);
        Assert.Equal(EMapTile.border, tiles[11].type);
        var corner = w[1, 1].getExplosionTiles();
        // Places 0 and 7 are the left and down-left neighbours, 0,1 and 0,0.
        Assert.Equal(EMapTile.border, corner[0].type);
        Assert.Equal(EMapTile.border, corner[7].type);
        Assert.Null(corner[8]);
        Assert.Null(corner[11]);
    }

    [Theory]
    //          char  block  blockSideways ground
    [InlineData('G', true, true, true)]
    [InlineData('M', true, true, true)]
    [InlineData('S', true, true, true)]
    [InlineData('J', true, true, true)]
    [InlineData('O', true, true, true)]
    [InlineData('L', false, false, true)]
    [InlineData('7', false, false, true)]
    [InlineData('R', false, false, false)]
    [InlineData('F', false, false, false)]
    [InlineData(' ', false, false, false)]
    [InlineData('D', false, false, false)]
    public void The_mummies_read_the_terrain(char c, bool block, bool blockSideways, bool ground)
    {
        using var w = centred(c);
        var t = w[2, 2];
        // A ladder does not block a mummy yet still carries it, while a rope does neither.
        Assert.Equal((block, blockSideways, ground), (t.blockMummyMovement(), t.blockMummyMovementLeftRight(), t.groundMummyMovement()));
        // The border corner answers true to all three, so mummies are kept in and have ground at
        // the edge of the map.
        Assert.Equal((true, true, true), (w[0, 0].blockMummyMovement(), w[0, 0].blockMummyMovementLeftRight(), w[0, 0].groundMummyMovement()));
    }
}
