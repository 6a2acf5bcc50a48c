/// <summary>A trap, set down in the player's cell to hold the first mummy that steps in.</summary>
public class Trap : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.trap);
        setDepth(objectDepth);
    }
}
