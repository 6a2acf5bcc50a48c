/// <summary>A drill: bores down through the rock below the player.</summary>
public class Drill : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.drill);
        setDepth(objectDepth);
    }
}
