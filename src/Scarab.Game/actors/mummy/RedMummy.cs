/// <summary>The faster mummy: quicker steps, a shorter stun and a quicker return; it hunts alike.</summary>
public class RedMummy : Mummy
{
    protected override string lookPrefab => MummyCharacters.RED_MUMMY;

    public override void inicialize()
    {
        RESURRECT_TIME = 9000;
        RESURRECT_APPEAR_TIME = 1400;
        STUNNED_TIME = 3000;
        MOVEMENT_TIME = 500;
        base.inicialize();
    }
}
