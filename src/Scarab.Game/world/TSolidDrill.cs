using Common;
using Host;

/// <summary>The fading remains of drilled rock on its cell object; the cell itself is already empty.</summary>
public class TSolidDrill : Component
{
    public const int DRILL_FADE_TIME = 900;

    public int startTime;
    public SpriteRenderer spriteRenderer;

    static int gameTime => EventManager.instance.gameTime;

    public override void Awake()
    {
        startTime = gameTime;
        EventManager.instance.addEvent(DRILL_FADE_TIME, endDrill);
        spriteRenderer = GetComponent<SpriteRenderer>();
        spriteRenderer.material = Sprites.solidDrillMaterial;
    }

    /// <summary>Bores through <paramref name="rock"/>: the cell is empty from now on and the rock fades out.</summary>
    public static TNothing drill(TSolid rock)
    {
        rock.startDrill();
        Destroy(rock);
        rock.gameObject.AddComponent<TSolidDrill>();
        return rock.replaceWithNothing();
    }

    public override void Update()
    {
        spriteRenderer.color = new Color(1, 1, 1, 1 - (gameTime - startTime) / (float)DRILL_FADE_TIME);
    }

    void endDrill()
    {
        PlayerNearPath.needUpdate();
        Destroy(spriteRenderer);
        Destroy(this);
        Tile.twoPlayerGravityCheck();
    }
}
