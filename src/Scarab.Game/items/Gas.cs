using Common;
using Host;

/// <summary>A gas cloud: stuns the mummies in its cell, and those entering it, until it clears 4000 ms later.</summary>
public class Gas : ElementInterface
{
    public const int DESTROY_TIME = 4000;
    /// <summary>A cloud reaches this many cells in front of the player; only the border stops it.</summary>
    public const int REACH = 3;
    const float DEPTH = -5f;

    public int createdTime;
    public int timeEnd => createdTime + DESTROY_TIME;

    public static void createGas(Player player)
    {
        Sounds.playSound(ESound.gasPistol);
        var direction = player.isLeft ? EDirection.left : EDirection.right;
        var cell = player.tile;
        for (int i = 0; i < REACH; i++)
        {
            cell = cell.getNextTile(direction);
            if (cell.type == EMapTile.border) return;
            var cloud = Prefabs.Instantiate(ItemPrefabs.GAS, cell.gameObject);
            cloud.localPosition = new Vector3(0, 0, DEPTH);
            var gas = cloud.GetComponent<Gas>();
            cell.addElement(gas);
            gas.tile = cell;
            gas.inicialize();
        }
    }

    public override void inicialize()
    {
        type = EElement.gas;
        group = EElementGroup.nothing;
        createdTime = EventManager.instance.gameTime;
        foreach (var mummy in tile.getAllElementThere(EElement.mummy)) ((Mummy)mummy).applyGas(timeEnd);
        EventManager.instance.addEvent(DESTROY_TIME, gasEnd);
    }

    public void gasEnd() => destroyElement();

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
