using Common;
using Host;

/// <summary>
/// Diggable grass. A shot crumbles it in 500 ms, the hole stays open 10000 ms and grows back in 500 ms,
/// crushing whoever is still inside. A bomb opens it at once; a big bomb removes it for good.
/// </summary>
public class TGrass : Tile
{
    public const int TIME_DESTROY = 500;
    public const int TIME_DESTROYED = 10000;
    public const int TIME_REGENERATE = 500;

    public enum EState
    {
        normal = 0,
        destroying = 1,
        destroyed = 2,
        regenerating = 3,
    }

    public int timeStartState;
    public EState state;

    static int gameTime => EventManager.instance.gameTime;

    // made once: a method group is a new delegate every time it is passed
    Action _endDestroy, _startRegenerating, _endRegenerate;
    Action endDestroyAction => _endDestroy ??= endDestroy;
    Action endRegenerateAction => _endRegenerate ??= endRegenerate;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.grass;
        showSprite(Sprites.tile(EMapTile.grass));
        state = EState.normal;
        // The fade runs only while crumbling or growing.
        enabled = false;
    }

    bool isOpen => state == EState.destroyed;

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => isOpen && open(tileFrom, direction);

    /// <summary>A player falls through an open hole; a mummy caught in it stays until its own rules let it go.</summary>
    public override bool fallFrom(bool isEnemy) => !isEnemy && isOpen;

    public override bool fallTo(bool isEnemy) => isOpen;

    public override bool canShootDown() => isOpen;

    public override int syncState => (int)state * 1_000_003 + timeStartState;

    public override void explode()
    {
        base.explode();
        grassDestroy(true);
        checkMummyOrPlayerOnTop();
        PlayerNearPath.needUpdate();
    }

    /// <summary>Starts opening the hole: a shot crumbles it, a bomb (<paramref name="inmediate"/>) opens it at once.</summary>
    public void grassDestroy(bool inmediate)
    {
        // A bomb in growing grass opens it again for a whole period: the growth must not finish on top of it.
        EventManager.instance.removeEvent(endRegenerateAction);
        timeStartState = gameTime;
        if (inmediate)
        {
            state = EState.destroyed;
            EventManager.instance.addEvent(0, endDestroyAction);
            return;
        }
        state = EState.destroying;
        spriteRenderer.sprite = Sprites.tile(EMapTile.grass);
        spriteRenderer.material = Sprites.grassMaterial;
        enabled = true;
        EventManager.instance.addEvent(TIME_DESTROY, endDestroyAction);
    }

    void endDestroy()
    {
        timeStartState = gameTime;
        spriteRenderer.sprite = null;
        state = EState.destroyed;
        enabled = false;
        EventManager.instance.addEvent(TIME_DESTROYED, _startRegenerating ??= startRegenerating);
        PlayerNearPath.needUpdate();
        twoPlayerGravityCheck();
    }

    void startRegenerating()
    {
        // A bomb reopened the hole meanwhile: its own regrowth is already on the way.
        if (gameTime - timeStartState < TIME_DESTROYED) return;
        timeStartState = gameTime;
        state = EState.regenerating;
        spriteRenderer.sprite = Sprites.tile(EMapTile.grass);
        spriteRenderer.material = Sprites.grassMaterial2;
        enabled = true;
        using var snapshot = new PooledCopy<ElementInterface>(elements);
        foreach (var e in snapshot.items)
        {
            if (e is Player player) player.grassCrush();
            else if (e is Mummy mummy) mummy.grassCrush();
        }
        EventManager.instance.addEvent(TIME_REGENERATE, endRegenerateAction);
    }

    void endRegenerate()
    {
        spriteRenderer.material = Sprites.defaultMaterial;
        spriteRenderer.color = Color.white;
        state = EState.normal;
        enabled = false;
        PlayerNearPath.needUpdate();
    }

    public override void Update()
    {
        float t = (gameTime - timeStartState) / (float)TIME_DESTROY;
        if (state == EState.destroying) spriteRenderer.color = new Color(1, 1, 1, 1 - t);
        else if (state == EState.regenerating) spriteRenderer.color = new Color(1, 1, 1, t);
    }
}
