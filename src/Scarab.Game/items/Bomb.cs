/// <summary>A bomb lying in a cell, taken into the bag by a player walking over it.</summary>
public class Bomb : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.bomb);
        setDepth(1);
    }
}
