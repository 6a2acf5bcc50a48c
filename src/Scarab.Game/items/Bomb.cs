using Common;
using Host;

/// <summary>A bomb lying in a cell, taken into the bag by a player walking over it.</summary>
public class Bomb : ElementInterface
{
    public const int MAX_BOMBS = 4;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.bomb);
        setDepth(1);
        Sounds.loadSound(ESound.catchBomb);
        Sounds.loadSound(ESound.fuse);
        Sounds.loadSound(ESound.explosion);
    }

    /// <summary>The bag holds four bombs, five with the extra-bomb buff; a full bag leaves the bomb lying.</summary>
    public static int bagSize(Player player) => MAX_BOMBS + (player.playerBuffs.extraBombActive ? 1 : 0);

    public override bool playerCatchIt(Player player)
    {
        if (player.numBombs >= bagSize(player)) return false;
        base.playerCatchIt(player);
        catchBomb(player);
        return true;
    }

    public void catchBomb(Player player)
    {
        GameObject.Destroy(gameObject);
        player.numBombs++;
        if (Controls.isOwnPlayer(player)) Controls.instance.takeBomb();
        Sounds.playSound(ESound.catchBomb);
        tile.removeElement(this);
    }

    /// <summary>A blast lights a lying bomb.</summary>
    public override void explode()
    {
        ElementInterface.addElement(new GameObject(EElement.bomb.ToString()), tile, EElement.bombActive);
        destroyElement();
    }
}
