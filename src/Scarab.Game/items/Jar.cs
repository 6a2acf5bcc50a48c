/// <summary>Taken by walking in: the mummies flee for ten seconds from the last jar taken.</summary>
public class Jar : ElementInterface
{
    /// <summary>
    /// In game-time milliseconds; JarEffect also divides by it to scale its emission.
    /// </summary>
    public const int TIME_EFFECT = 10000;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.jar);
        setDepth(1);
        Sounds.loadSound(ESound.jarOpen);
    }

    public override bool playerCatchIt(Player player)
    {
        base.playerCatchIt(player);
        catchJar();
        return true;
    }

    public void catchJar()
    {
        Destroy(gameObject);
        Sounds.playSound(ESound.jarOpen);
        tile.removeElement(this);
        var controller = GameController.instance;
        var effect = controller.GetComponent<JarEffect>();
        // A running effect is extended, not stacked: jars taken at 2000 and 7000 end it at 17000,
        // not 22000.
        if (effect != null) effect.addMoreEffect();
        else controller.AddComponent<JarEffect>();
    }

    /// <summary>
    /// Left empty so that explode() does not remove the jar.
    /// </summary>
    public override void explode() { }
}
