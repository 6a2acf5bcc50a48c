using Common;
using Host;

/// <summary>
/// Applies the shield, shoes and extra bomb the user brought into the level and books what playing
/// costs each saved charge (the eye's cost too). Charges are bare integers that stop at 0; a game
/// played by a recording (a replay, a stored solution, the solution test run) costs nothing.
/// </summary>
public class PlayerBuffs : Component
{
    public const int MOVEMENT_TIME = 340;
    public const int MOVEMENT_TIME_SHOES = 290;
    const int SHOES_FIRST_CHARGE_STEPS = 36;
    const int SHOES_STEPS_PER_CHARGE = 35;
    const int EXTRA_BOMB_FIRST_EMPTY_COST = 3;
    const int EXTRA_BOMB_EMPTY_COST = 1;
    const int EYE_MAX_HIDDEN = 30;
    const int EYE_MAX_SECONDS = 60;
    // what the shield costs: broken by a hit, and at a won level with mummies with or without one put up
    public const int SHIELD_BROKEN = 3;
    public const int SHIELD_COMPLETE = 4;
    public const int SHIELD_BROKEN_COMPLETE = 6;
    public const string SHIELD_SPRITE = "Sprites/Menu/VideoAndBuffs/lightRing";

    public Player player;
    public bool shoesActive;
    public bool extraBombActive;
    public bool extraBombUsed;
    GameObject shieldPicture;
    public bool shieldActive;
    public bool shieldWasBroken;
    public int movements;

    public override void Awake() => player = GetComponent<Player>();

    /// <summary>Books <paramref name="amount"/> on a saved charge at once, unless a recording plays the game.</summary>
    public static void addCharge(string key, int amount)
    {
        if (!userPlays) return;
        PlayerPrefs.SetInt(key, Math.Max(0, Dat.getBuff(key) + amount));
    }

    /// <summary>
    /// The user's own game: not a replay or a stored solution, nor the solution test run. The
    /// two-player client follows the server's events in replay mode, yet plays its own game.
    /// </summary>
    static bool userPlays =>
        !TestMode.testEnabled && (ModeManager.instance is not { mode: EMode.replay } || Util.MULTIPLAYER == EMultiplayer.client);

    /// <summary>Puts up the owned buffs as recorded game events, shoes first, so replays repeat them.</summary>
    public void initBuffs(bool shield, bool shoes, bool extraBomb)
    {
        var events = GameEvents.instance;
        if (shoes && events.checkEventActivateBuffBoots(player)) events.eventActivateBuffBoots(player, true);
        if (extraBomb && events.checkEventActivateBuffExtraBomb(player)) events.eventActivateBuffExtraBomb(player, true);
        if (shield && events.checkEventActivateBuffShield(player)) events.eventActivateBuffShield(player, true);
        updatePlayerSpeed();
    }

    public bool initBuffShoes()
    {
        if (shoesActive) return false;
        shoesActive = true;
        updatePlayerSpeed();
        return true;
    }

    public bool initBuffShield()
    {
        if (shieldActive) return false;
        shieldActive = true;
        shieldWasBroken = false;
        shieldPicture = new GameObject("shield", gameObject);
        shieldPicture.localPosition = new Vector3(0, 0, -1);
        var ring = shieldPicture.AddComponent<SpriteRenderer>();
        ring.sprite = host.Sprites.Get(SHIELD_SPRITE);
        ring.color = new Color(0, 1, 23f / 255f, 1);
        shieldPicture.AddComponent<ShieldAnimation>();
        Sounds.loadSound(ESound.shieldBreak);
        return true;
    }

    public bool initBuffExtraBomb()
    {
        if (extraBombActive) return false;
        extraBombActive = true;
        extraBombUsed = false;
        player.numBombs++;
        Sounds.loadSound(ESound.fuse);
        Sounds.loadSound(ESound.explosion);
        Explosion.prepare(ItemPrefabs.EXPLOSION);
        if (Controls.isOwnPlayer(player) && Controls.instance != null) EventManager.instance.addEvent(0, Controls.instance.takeBombVoid);
        return true;
    }

    public void updatePlayerSpeed()
    {
        player.PLAYER_MOVEMENT_TIME = shoesActive ? MOVEMENT_TIME_SHOES : MOVEMENT_TIME;
        // Mud takes 1.6 steps with shoes (464 ms) and two without (680 ms).
        player.PLAYER_MOVEMENT_TIME_MUD = shoesActive ? roundHalfEven(MOVEMENT_TIME_SHOES * 16, 10) : 2 * MOVEMENT_TIME;
    }

    public void removeShieldPicture()
    {
        if (shieldPicture != null) GameObject.Destroy(shieldPicture);
        shieldPicture = null;
    }

    /// <summary>Called after each bomb placed: emptying the bag with the extra bomb on costs charge.</summary>
    public void useBomb()
    {
        if (!extraBombActive || player.numBombs != 0) return;
        addCharge(Dat.BUFF_BOMB, -(extraBombUsed ? EXTRA_BOMB_EMPTY_COST : EXTRA_BOMB_FIRST_EMPTY_COST));
        extraBombUsed = true;
    }

    /// <summary>The shoes cost one charge after 36 steps and one more after every further 35.</summary>
    public void playerOneMove()
    {
        if (!shoesActive) return;
        movements++;
        if (movements < SHOES_FIRST_CHARGE_STEPS) return;
        addCharge(Dat.BUFF_SHOES, -1);
        movements -= SHOES_STEPS_PER_CHARGE;
    }

    /// <summary>The level's hidden-things score, capped: how much the eye was worth here.</summary>
    static int eyeValue => Math.Min(MapLoader.instance.invisibleValue, EYE_MAX_HIDDEN);

    /// <summary>A death costs eye charge by how long the level was played and how much it hides.</summary>
    public void playerDead()
    {
        long ms = Math.Clamp(EventManager.instance.gameTime, 0, EYE_MAX_SECONDS * 1000);
        // seconds × v / 60 / 7, kept in whole numbers so the rounding is exact
        addCharge(Dat.BUFF_EYE, -roundHalfEven(ms * eyeValue, 1000L * 60 * 7));
    }

    /// <summary>Costs booked when the level is won; a dead player books nothing.</summary>
    public void finishGame()
    {
        if (player.isDead) return;
        addCharge(Dat.BUFF_EYE, -(2 + roundHalfEven(eyeValue, 5)));
        if (Dat.getBuff(Dat.BUFF_SHIELD) > 0 && GameController.instance.mummys.Count > 0)
            addCharge(Dat.BUFF_SHIELD, -(shieldActive ? SHIELD_COMPLETE : SHIELD_BROKEN_COMPLETE));
        if (extraBombActive)
        {
            addCharge(Dat.BUFF_BOMB, -(extraBombUsed ? EXTRA_BOMB_FIRST_EMPTY_COST : EXTRA_BOMB_EMPTY_COST));
            extraBombUsed = true;
        }
    }

    /// <summary><paramref name="num"/> / <paramref name="den"/> rounded to the nearest integer, halves to even.</summary>
    public static int roundHalfEven(long num, long den)
    {
        long q = Math.DivRem(num, den, out long r);
        if (r < 0) { q--; r += den; }
        long twice = 2 * r;
        if (twice > den || (twice == den && (q & 1) != 0)) q++;
        return (int)q;
    }
}
