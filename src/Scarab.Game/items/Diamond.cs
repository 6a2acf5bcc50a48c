using Host;

/// <summary>The level's score: taken by walking in, counted, and stored at a won level.</summary>
public class Diamond : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Dat.getGemSprite(Util.CURRENT_WORLD);
        setDepth(1);
        Sounds.loadSound(ESound.diamond);
    }

    public override bool playerCatchIt(Player player)
    {
        base.playerCatchIt(player);
        catchDiamond();
        return true;
    }

    public void catchDiamond()
    {
        GameObject.Destroy(gameObject);
        Counter.catchDiamond();
        Sounds.playSound(ESound.diamond);
        tile.removeElement(this);
    }

    /// <summary>An ordinary blast leaves diamonds alone.</summary>
    public override void explode() { }
}
