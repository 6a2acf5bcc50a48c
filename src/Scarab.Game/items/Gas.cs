using Common;
using Host;

/// <summary>A gas cloud: stuns the mummies in its cell for 4000 ms, and those that walk in while it lasts.</summary>
public class Gas : ElementInterface
{
    public const int DESTROY_TIME = 4000;
    public const int REACH = 3;
    public const string PREFAB = "Prefabs/Elements/Gas";
    const float CLOUD_DEPTH = -5f;

    public int createdTime;
    public int timeEnd => createdTime + DESTROY_TIME;

    /// <summary>Clouds over up to three cells in the direction the player faces; only the border stops them.</summary>
    public static void createGas(Player player)
    {
        Sounds.playSound(ESound.gasPistol);
        var direction = player.isLeft ? EDirection.left : EDirection.right;
        var cell = player.tile;
        for (int i = 0; i < REACH; i++)
        {
            cell = cell.getNextTile(direction);
            if (cell.type == EMapTile.border) return;
            var cloud = Prefabs.Instantiate(PREFAB, cell.gameObject);
            if (cloud == null) return;
            cloud.localPosition = new Vector3(0, 0, CLOUD_DEPTH);
            var gas = cloud.GetComponent<Gas>() ?? cloud.AddComponent<Gas>();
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
        foreach (var e in tile.getAllElementThere(EElement.mummy)) ((Mummy)e).applyGas(timeEnd);
        EventManager.instance.addEvent(DESTROY_TIME, gasEnd);
    }

    public void gasEnd() => destroyElement();

    public override void explode() { }
}
