/// <summary>A bomb lying in a cell, taken into the bag by a player walking over it.</summary>
public class Bomb : ElementInterface
{
    /// <summary>The bag's size; the extra-bomb buff adds one.</summary>
    public const int BAG_SIZE = 4;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.bomb);
        setDepth(1);
        Sounds.loadSound(ESound.catchBomb);
        Sounds.loadSound(ESound.fuse);
        Sounds.loadSound(ESound.explosion);
    }

    public static int bagSize(Player player) => BAG_SIZE + (player.playerBuffs.extraBombActive ? 1 : 0);

    public override bool playerCatchIt(Player player)
    {
        if (player.numBombs >= bagSize(player)) return false;
        base.playerCatchIt(player);
        catchBomb(player);
        return true;
    }

    public void catchBomb(Player player)
    {
        Destroy(gameObject);
        player.numBombs++;
        if (Controls.isOwnPlayer(player)) Controls.instance?.takeBomb();
        Sounds.playSound(ESound.catchBomb);
        tile.removeElement(this);
    }

    /// <summary>A blast lights a lying bomb: it goes off 3000 ms later, so chains advance one fuse per link.</summary>
    public override void explode()
    {
        BombActive.light(tile, EElement.bombActive);
        destroyElement();
    }
}
