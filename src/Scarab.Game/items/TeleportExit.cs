/// <summary>A teleport exit: where the entrances of its number lead.</summary>
public class TeleportExit : TeleportEnd
{
    public override void inicialize()
    {
        group = EElementGroup.nothing;
        initSurface(Sprites.element(EElement.teleportExit), Sprites.teleportExitMaterial);
    }

    protected override void register(MapLoader loader) => loader.teleportExit.Add(this);
}
