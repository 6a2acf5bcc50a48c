/// <summary>A big bomb lying in a cell, or carried.</summary>
public class BigBomb : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.bigBomb);
        setDepth(objectDepth);
    }
}
