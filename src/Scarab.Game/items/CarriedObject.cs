/// <summary>
/// An object a player takes and carries (drill, gas pistol, trap, big bomb): hidden behind grass when
/// it lies in a grass cell, in front of the tile anywhere else.
/// </summary>
public abstract class CarriedObject : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(type);
        setDepth(objectDepth);
    }

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
