/*
 * Drilling puts an empty tile in the rock's place at once and hands it the same elements list,
 * while the old tile keeps its sprite until the clock reaches 900 ms.
 */
using Host;
using Xunit;

namespace Scarab.Tests.World;

public class DrillTests
{
    [Theory]
    [InlineData(899, true)]
    [InlineData(900, false)]
    public void Drilled_rock_is_empty_at_once_and_its_picture_goes_after_900_ms(int t, bool drawn)
    {
        using var w = new TileWorld("S");
        var rock = (TSolid)w[1, 1];
        var empty = TSolidDrill.drill(rock);
        Assert.Same(empty, w[1, 1]);
        Assert.Equal(EMapTile.nothing, empty.type);
        Assert.Same(rock.elements, empty.elements);
        w.runTo(t);
        Assert.Equal(drawn, rock.gameObject.GetComponent<SpriteRenderer>() != null);
    }
}
