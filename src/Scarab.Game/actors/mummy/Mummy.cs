using System.Globalization;
using Common;
using Host;
using EState = MummyIA.EState;

/// <summary>
/// The enemy. It never leaves the level for good: every death brings it back RESURRECT_TIME later
/// at one of the map's start cells, chosen from game time and its cell alone so that a replay and
/// the other device of a two-player game bring it back at the same place.
/// </summary>
public class Mummy : ElementInterface
{
    public const int RETRY_RESURRECT_TIME = 1000;
    const int FREE_CELL_TRIES = 100;

    public int RESURRECT_TIME = 12000;
    public int RESURRECT_APPEAR_TIME = 1500;
    public int STUNNED_TIME = 4000;
    /// <summary>
    /// Duration of one step in game milliseconds; MummyMovement doubles it to 1300 for a sideways
    /// step over mud.
    /// </summary>
    public int MOVEMENT_TIME = 650;

    public MummyAnimations mummyAnimations { get; private set; }
    public MummyIA mummyIA { get; private set; }
    public MummyMovement mummyMovement { get; private set; }
    public bool isDead;
    public bool gasAffected;
    /// <summary>Coming back in its cell: not in the cell's list yet, but the cell is taken.</summary>
    public bool appearing;

    static readonly Global<NoRepeatRandom> startChooser = new();
    /// <summary>Chooser of start cells; the loader creates or restarts it for each level.</summary>
    public static NoRepeatRandom randomStartPosition { get => startChooser.Value; set => startChooser.Value = value; }

    const float DEPTH = -1.5f;

    protected virtual string lookPrefab => MummyCharacters.MUMMY;

    public override void inicialize()
    {
        type = EElement.mummy;
        group = EElementGroup.nothing;
        mummyAnimations = AddComponent<MummyAnimations>();
        AddComponent<Movable>();
        mummyIA = AddComponent<MummyIA>();
        mummyMovement = AddComponent<MummyMovement>();
        // The components look each other up here, so this has to wait until all of them have been
        // added.
        mummyIA.getReferences();
        mummyMovement.getReferences();

        // The plain element sprite gives way to the animated character.
        if (spriteRenderer != null) Destroy(spriteRenderer);
        spriteRenderer = null;
        setDepth(DEPTH);
        MummyCharacters.register();
        var look = Prefabs.Instantiate(lookPrefab, gameObject);
        if (look != null)
        {
            look.localScale = Vector3.one * MummyCharacters.LOOK_SCALE;
            look.localPosition = Vector3.zero;
        }
        // Searches the children for the Animator, so it must follow the creation of the look.
        mummyAnimations.findAnimator();
        Sounds.loadSound(ESound.mummyDead);
        Sounds.loadSound(ESound.mummyAppear);
        Sounds.loadSound(ESound.mummyEat);
    }

    public override void explode()
    {
        if (isDead) return;
        mummyAnimations.setState(mummyAnimations.faced(EMummyAnimations.explodeRight));
        // A disabled MummyAnimations ignores updateAnimation, which keeps the death pose until
        // restart enables it again.
        mummyAnimations.enabled = false;
        dead();
    }

    public override void bigExplosion() => explode();

    public void grassCrush()
    {
        if (isDead) return;
        mummyAnimations.setState(mummyAnimations.faced(EMummyAnimations.crushRight));
        mummyAnimations.enabled = false;
        dead();
    }

    public void dead()
    {
        if (isDead) return;
        gasAffected = false;
        isDead = true;
        EventManager.instance.addEvent(RESURRECT_TIME, resurrect);
        Sounds.playSound(ESound.mummyDead);
        if (tile == null) return;
        tile.removeElement(this);
        // Whoever stood on its head looks again once whatever killed it is over.
        EventManager.instance.addEvent(0, lookAbove);
    }

    void lookAbove()
    {
        if (tile != null) Map.map[tile.pos.x, tile.pos.y].checkMummyOrPlayerOnTop();
    }

    public void resurrect()
    {
        if (!isDead) return;
        bool occupied = !chooseCell(out var cell);
        tile = cell;
        if (!occupied)
        {
            foreach (var e in cell.elements)
                if (e is Player || e.type == EElement.mummy) { occupied = true; break; }
        }
        if (!occupied) occupied = anotherAppearsIn(cell);
        if (occupied)
        {
            EventManager.instance.addEvent(RETRY_RESURRECT_TIME, resurrect);
            return;
        }
        gameObject.SetParent(cell.gameObject);
        gameObject.localPosition = new Vector3(0, 0, -2);
        appearing = true;
        mummyAnimations.setState(EMummyAnimations.appear);
        Sounds.playSound(ESound.mummyAppear);
        EventManager.instance.addEvent(RESURRECT_APPEAR_TIME, reviveFinish);
    }

    /// <summary>The cell to come back in: a start cell when the map has any, else the first empty cell from a seeded spot.</summary>
    bool chooseCell(out Tile cell)
    {
        var grid = Map.map;
        var starts = MapLoader.instance?.enemyStart;
        if (starts != null && starts.Length > 0)
        {
            randomStartPosition ??= new NoRepeatRandom(starts.Length, 0);
            int index = randomStartPosition.next(getRandomNotRandom());
            // Folds any index into the array, negative ones included: with 4 starts, -1 becomes 3
            // and 6 becomes 2.
            if (index < 0 || index >= starts.Length) index = ((index % starts.Length) + starts.Length) % starts.Length;
            cell = grid[starts[index].x, starts[index].y];
            return true;
        }
        // The outermost ring of cells is left out, so x runs from 1 to w and y from 1 to h. On a
        // 12 × 10 grid w is 10 and h is 8, and seed 1234 starts the search at x = 5, y = 3.
        int w = grid.GetLength(0) - 2, h = grid.GetLength(1) - 2;
        cell = tile;
        if (w <= 0 || h <= 0) return false;
        int s = getRandomNotRandom();
        int x = s % w + 1, y = s % h + 1;
        for (int i = 0; i < FREE_CELL_TRIES; i++)
        {
            // Goes right along the row, then on to the start of the next, and from the last row
            // back to the first.
            if (i > 0 && ++x > w)
            {
                x = 1;
                if (++y > h) y = 1;
            }
            cell = grid[x, y];
            if (cell.type == EMapTile.nothing) return true;
        }
        return false;
    }

    /// <summary>Two mummies killed together must not come back into one start cell.</summary>
    static bool anotherAppearsIn(Tile cell)
    {
        var mummies = GameController.instance?.mummys;
        if (mummies == null) return false;
        foreach (var ia in mummies)
        {
            var other = ia.GetComponent<Mummy>();
            if (other != null && other.appearing && other.tile == cell) return true;
        }
        return false;
    }

    public void reviveFinish()
    {
        appearing = false;
        mummyMovement.restart();
        isDead = false;
        tile.addElement(this);
        mummyIA.IA();
    }

    /// <summary>A seed that depends only on game time and the mummy's cell.</summary>
    public int getRandomNotRandom()
    {
        var p = tile != null ? tile.pos : default;
        // At time 5000 in cell (3, 2) the seed is 5000 + 30 + 200 = 5230; without a tile the cell
        // counts as (0, 0).
        return EventManager.instance.gameTime + 10 * p.x + 100 * p.y;
    }

    /// <summary>
    /// The upper bound is excluded and must be greater than the lower one, as equal bounds divide
    /// by zero. Seed 5230 with bounds 2 and 7 gives 2 + 5230 % 5 = 2.
    /// </summary>
    public int getRandomNotRandom(int minValue, int maxValueNotIncluded) =>
        minValue + getRandomNotRandom() % (maxValueNotIncluded - minValue);

    public void applyGas(int timeEnd)
    {
        // A mummy stunned by something else keeps that stun, while one already gassed goes on and
        // may have its end time extended.
        if (mummyMovement.state == EState.stunned && !gasAffected) return;
        gasAffected = true;
        // One MummyGas is reused for overlapping clouds, so a single end time decides when the
        // mummy wakes.
        var gas = GetComponent<MummyGas>() ?? AddComponent<MummyGas>();
        gas.updateEndTime(timeEnd);
        mummyMovement.state = EState.stunned;
    }

    public void endGas()
    {
        if (!gameObject.activeSelf) return;
        gasAffected = false;
        mummyMovement.state = EState.idle;
        // No decision was queued during the stun, so the hunt has to be started again here.
        mummyIA.IA();
    }

    public void restart() => mummyMovement.restart();

    public override string ToString()
    {
        var p = tile != null ? tile.pos : default;
        return "Mummy(" + p.x.ToString(CultureInfo.InvariantCulture) + "," + p.y.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
