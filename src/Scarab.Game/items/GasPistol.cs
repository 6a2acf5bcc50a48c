/// <summary>A gas pistol: blows a stunning cloud in front of the player.</summary>
public class GasPistol : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.gasPistol);
        setDepth(objectDepth);
    }
}
