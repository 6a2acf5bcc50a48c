using Host;

/// <summary>A big bomb lying in a cell, or carried; used or blasted, it burns and then empties its reach.</summary>
public class BigBomb : CarriedObject
{
    public override void inicialize()
    {
        base.inicialize();
        Sounds.loadSound(ESound.explosion);
        Sounds.loadSound(ESound.fuse);
    }

    public static bool canUse(Player player) => player != null;

    /// <summary>The carried big bomb is lit in the player's cell.</summary>
    public static void useBigBomb(Player player)
    {
        Controls.destroyTakenObject(player);
        useBigBomb2(player.tile);
    }

    public static void useBigBomb2(Tile tile) =>
        ElementInterface.addElement(new GameObject(EElement.bigBomb.ToString()), tile, EElement.bigBombActive);

    /// <summary>A blast lights a lying big bomb.</summary>
    public override void explode()
    {
        useBigBomb2(tile);
        destroyElement();
    }
}
