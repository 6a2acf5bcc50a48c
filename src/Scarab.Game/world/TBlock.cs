using Common;
using Host;

/// <summary>
/// A switchable block: a wall while present, an empty cell while absent. A switch fades it over the
/// change time and flips it at the end, crushing a player or mummy that still stands in it.
/// </summary>
public class TBlock : TNothing, IHasNum
{
    /// <summary>Time an element caught by a closing block has to walk out.</summary>
    public const int TRAPPED_TIME = 200;
    /// <summary>An absent block stays faintly visible in reveal mode.</summary>
    const float REVEAL_MIN_ALPHA = 0.15f;

    public int connection { get; set; }
    public bool visible;
    public int changeTime;
    public int startTime;
    public ElementInterface trappedElement;

    static int gameTime => EventManager.instance.gameTime;

    /// <summary>A change is under way (the per-frame fade runs exactly then).</summary>
    public bool changing => enabled;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.block;
        showSprite(Sprites.tile(EMapTile.block));
        visible = true;
        enabled = false;
    }

    bool passable => !visible && !changing;

    public override int syncState => (visible ? 1 : 0) + (changing ? 2 : 0) + 4 * changeTime;

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => passable && open(tileFrom, direction);
    public override bool fallTo(bool isEnemy) => passable;
    public override bool canShootDown() => passable;

    public override void bigExplosion()
    {
        if (visible)
        {
            base.bigExplosion();
            return;
        }
        using var snapshot = new PooledCopy<ElementInterface>(elements);
        foreach (var e in snapshot.items) e.bigExplosion();
        checkMummyOrPlayerOnTop();
    }

    public void setNum(int num)
    {
        MapLoader.instance.switchesTargets.Add(this);
        connection = num;
        if (!Dat.hideElements) return;
        spriteRenderer.material = Sprites.blockMaterial;
        spriteRenderer.color = Dat.hiddenElementsColors[num];
    }

    /// <summary>Starts a change of <paramref name="time"/> ms; a newer change replaces one under way.</summary>
    public void switchh(int time)
    {
        if (changing) EventManager.instance.removeEvent(endSwitchh);
        changeTime = time;
        startTime = gameTime;
        enabled = true;
        EventManager.instance.addEvent(time, endSwitchh);
    }

    public override void Update()
    {
        float x = changeTime == 0 ? 1 : (gameTime - startTime) / (float)changeTime;
        updateColor(visible ? 1 - x : x);
    }

    void updateColor(float alpha)
    {
        if (Dat.hideElements)
        {
            var c = Dat.hiddenElementsColors[connection];
            spriteRenderer.color = new Color(c.r, c.g, c.b, Math.Clamp(alpha, REVEAL_MIN_ALPHA, 1f));
        }
        else spriteRenderer.color = new Color(1, 1, 1, alpha);
    }

    void endSwitchh()
    {
        bool wasPresent = visible;
        visible = !visible;
        updateColor(wasPresent ? 0 : 1);
        enabled = false;
        if (elements.Count > 0)
        {
            trappedElement = elements[0];
            EventManager.instance.addEvent(TRAPPED_TIME, checkTrapped);
        }
        PlayerNearPath.needUpdate();
        if (visible) return;
        // A floor that opened: whoever stands on it falls (or, a mummy, decides) now, not at its next move.
        checkMummyOrPlayerOnTop();
        twoPlayerGravityCheck();
    }

    /// <summary>Whoever still stands still in the closed block is crushed; one already walking out escapes.</summary>
    void checkTrapped()
    {
        switch (trappedElement)
        {
            case Mummy mummy when mummy.mummyMovement.idle:
                mummy.explode();
                break;
            case Player player when player.playerControl.idle:
                player.explode();
                break;
        }
    }
}
