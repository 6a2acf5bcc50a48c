using System.Globalization;
using Common;
using Host;

/// <summary>
/// The element the user steers: its identity, bag and carried object, every way it dies and every
/// way a level ends from its side. Movement, actions, buffs and poses live in its companions.
/// </summary>
public class Player : ElementInterface
{
    static readonly Global<Player> first = new();
    static readonly Global<Player> second = new();

    /// <summary>The first player of the level (kind player).</summary>
    public static Player player0 { get => first.Value; set => first.Value = value; }
    /// <summary>The second player of a two-player game (kind player1), none otherwise.</summary>
    public static Player player1 { get => second.Value; set => second.Value = value; }

    public const string GUY_PREFAB = "Prefabs/Characters/Guy";
    public const string GIRL_PREFAB = "Prefabs/Characters/Girl";
    public const string RESTART_MENU_PREFAB = "Prefabs/Game/RestartMenu";
    public const string SKULL_SPRITE = "Sprites/Game/playerDead";
    const float CHARACTER_SCALE = 0.2f;
    const float END_LEVEL_WAIT = 2.7f;
    const int CAMERA_CHANGE_DELAY = 1500;

    public int PLAYER_MOVEMENT_TIME;
    public int PLAYER_MOVEMENT_TIME_MUD;
    public PlayerAnimations playerAnimations;
    public PlayerControl playerControl;
    public PlayerCamera playerCamera;
    public PlayerActions playerActions;
    public PlayerNearPath playerNearPath;
    public PlayerBuffs playerBuffs;
    public Movable movable;
    public bool isDead;
    public bool finishGame;
    /// <summary>Dead or through the door: the player takes no further part in the level.</summary>
    public bool isOut => isDead || finishGame;
    /// <summary>The game time at which the player stepped into the door.</summary>
    public int finishedAt;
    public bool isLeft;
    public EElement takenElement = EElement.nothing;
    public int numBombs;

    GameObject character;

    public override void Awake()
    {
        base.Awake();
        group = EElementGroup.nothing;
        PLAYER_MOVEMENT_TIME = 340;
        PLAYER_MOVEMENT_TIME_MUD = 680;
        // PlayerActions fetches PlayerControl from this object in its own Awake, so the control is
        // added before it.
        playerAnimations = AddComponent<PlayerAnimations>();
        movable = AddComponent<Movable>();
        playerControl = AddComponent<PlayerControl>();
        playerActions = AddComponent<PlayerActions>();
        playerCamera = AddComponent<PlayerCamera>();
        playerBuffs = AddComponent<PlayerBuffs>();
    }

    public static Player getPlayer(int i) => i == 0 ? player0 : player1;

    /// <summary>
    /// Anything that is not player0 counts as 1, matching getPlayer, where every index but 0 gives
    /// player1.
    /// </summary>
    public int getNumPlayer() => this == player0 ? 0 : 1;

    static bool twoPlayers => Util.MULTIPLAYER != EMultiplayer.disabled;

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        playerCamera.enabled = false;

        // The plain element sprite gives way to the animated character.
        if (spriteRenderer != null) Destroy(spriteRenderer);
        spriteRenderer = null;
        // With two players the element kind fixes the character, so the pair always differs;
        // alone, the saved choice decides.
        bool guy = twoPlayers ? type == EElement.player : Dat.guySelected;
        character = PlayerPrefabs.instantiate(guy ? GUY_PREFAB : GIRL_PREFAB, gameObject);
        if (character != null)
        {
            character.localScale = new Vector3(CHARACTER_SCALE, CHARACTER_SCALE, CHARACTER_SCALE);
            character.localPosition = new Vector3(0, 0, -1);
        }

        Sounds.loadSound(ESound.laser);
        Sounds.loadSound(ESound.shootError);
        Sounds.loadSound(ESound.door);
        Sounds.loadSound(ESound.playerDead);

        // Each device's camera follows its own player.
        if (type == EElement.player)
        {
            player0 = this;
            gameObject.name = "Player0";
            playerCamera.enabled = Util.MULTIPLAYER != EMultiplayer.client;
        }
        else
        {
            player1 = this;
            gameObject.name = "Player1";
            playerCamera.enabled = Util.MULTIPLAYER == EMultiplayer.client;
        }
    }

    /// <summary>
    /// Call only once Map.map exists, since init reads its dimensions.
    /// </summary>
    public void addPlayerNearPath()
    {
        playerNearPath = AddComponent<PlayerNearPath>();
        playerNearPath.init();
    }

    public bool isInPosition(Point pos) => tile != null && tile.pos == pos;

    /// <summary>A player waiting in its door places no more bombs, like a dead one.</summary>
    public bool canUseBomb() => !isOut && numBombs > 0;

    public void eventBomb()
    {
        // The count drops before useBomb, which retries a bomb pick-up lying in the cell and needs
        // the freed place. Nothing is checked here, so callers must ask canUseBomb first.
        numBombs--;
        Controls.instance?.bombUsed();
        playerActions.useBomb();
    }

    /// <summary>Spends the shield if one is up; true when it took the hit.</summary>
    public bool useShield()
    {
        if (!playerBuffs.shieldActive || playerBuffs.shieldWasBroken) return false;
        // Set at once so that the same shield cannot absorb a second hit.
        playerBuffs.shieldWasBroken = true;
        PlayerBuffs.addCharge(Dat.BUFF_SHIELD, -PlayerBuffs.SHIELD_BROKEN);
        Sounds.playSound(ESound.shieldBreak);
        playerBuffs.removeShieldPicture();
        return true;
    }

    public override void explode()
    {
        // A dead player lying in a blast keeps its pose, its sound and its shield.
        if (isDead || useShield()) return;
        die(ESound.playerDead, playerAnimations.explode, 1000);
    }

    public override void bigExplosion() => explode();

    /// <summary>
    /// The shield is not consulted here or in grassCrush, so an active one neither helps nor is
    /// spent.
    /// </summary>
    public void spikesDead()
    {
        if (isDead) return;
        die(ESound.playerDead, playerAnimations.explode, 500);
    }

    public void grassCrush()
    {
        if (isDead) return;
        die(ESound.playerDead, playerAnimations.crush, 500);
    }

    /// <summary>Caught by a mummy, which has consulted the shield and played its own sound.</summary>
    public void eatDead()
    {
        if (isDead) return;
        die(null, playerAnimations.eatDead, 2500);
    }

    /// <summary>
    /// The pose is set before the animations are disabled, which keeps it in place. Callers test
    /// isDead first, because the sound and pose come before dead makes its own test. The last
    /// argument is the game time until the skull replaces the character: 500 for spikes, 1000 for a
    /// blast, 2500 for a mummy.
    /// </summary>
    void die(ESound? sound, Action pose, int timeSkullAppear)
    {
        if (sound.HasValue) Sounds.playSound(sound.Value);
        pose();
        playerAnimations.enabled = false;
        dead(timeSkullAppear);
    }

    /// <summary>The common end of every death.</summary>
    public void dead(int timeSkullAppear)
    {
        if (isDead) return;

        if (twoPlayers && takenElement != EElement.nothing && tile != null && !tile.elements.Exists(e => e.group == EElementGroup.takeObject))
            GameEvents.instance.eventTakeOrDropObject(this, null, false);

        isDead = true;
        PlayerNearPath.needUpdate();
        EventManager.instance.addEvent(timeSkullAppear, showSkull);
        tile = null;
        playerControl.enabled = false;
        playerBuffs.playerDead();

        if (TestMode.testEnabled)
        {
            Debug.Log("TEST (" + levelText + ") DEAD");
            host.Scenes.LoadScene("menu");
            return;
        }

        if (twoPlayers)
        {
            bool bothDead = player0 != null && player0.isDead && player1 != null && player1.isDead;
            if (!(Util.MULTIPLAYER == EMultiplayer.server && bothDead))
            {
                if ((player0 != null && player0.finishGame) || (player1 != null && player1.finishGame))
                    levelWon();
                else
                    EventManager.instance.addEvent(CAMERA_CHANGE_DELAY, changePlayerCamera);
                return;
            }
        }

        if (usersOwnGame) LossStreak.lost(level);
        PlayerPrefabs.instantiate(RESTART_MENU_PREFAB);
    }

    /// <summary>The user plays this game alone: no recording watched or played back, no test run.</summary>
    static bool usersOwnGame => !twoPlayers && !TestMode.testEnabled && ModeManager.instance is { watching: false, mode: EMode.normal };

    void showSkull()
    {
        // The plain sprite renderer was removed in inicialize, so the skull gets a new one.
        var skull = AddComponent<SpriteRenderer>();
        skull.sprite = host.Sprites.Get(SKULL_SPRITE);
        skull.color = new Color(1, 1, 1, 0.75f);
        if (character != null) character.SetActive(false);
    }

    /// <summary>The player stands in an open door.</summary>
    public void finish()
    {
        // A key door can open under a player whose step then ends in it, or open twice at once.
        if (finishGame) return;
        finishGame = true;
        finishedAt = EventManager.instance.gameTime;
        PlayerNearPath.needUpdate();
        tile?.removeElement(this);
        Sounds.playSound(ESound.door);
        playerControl.enabled = false;
        finish2();
    }

    public void finish2()
    {
        playerAnimations.finish();
        playerAnimations.enabled = false;
        if (twoPlayers)
        {
            bool anyDead = (player0 != null && player0.isDead) || (player1 != null && player1.isDead);
            bool bothFinished = player0 != null && player0.finishGame && player1 != null && player1.finishGame;
            if (!anyDead && !bothFinished) return;
        }
        levelWon();
    }

    /// <summary>
    /// The level is won: its result and the buffs' costs are booked at once, so leaving during the
    /// wait in the door keeps them; the level closes 2.7 seconds later.
    /// </summary>
    void levelWon()
    {
        player0?.playerBuffs.finishGame();
        player1?.playerBuffs.finishGame();
        if (!ModeManager.instance.watching) Dat.setMapDiamonds(level, Counter.getNumDiamonds());
        bool usersOwn = usersOwnGame;
        if (usersOwn) LossStreak.won(level);
        result = LevelResult.book(level, Counter.getNumDiamonds(), Counter.getTotalDiamonds(), finishedAt,
            ModeManager.instance.saveReplay.getReplayString(), usersOwn);
        StartCoroutine(Util.functionWithDelay(finish3, END_LEVEL_WAIT));
    }

    /// <summary>The won level as the results show it; null until the level is won.</summary>
    public LevelResult result { get; private set; }

    /// <summary>A level of the game's own, won alone and not in a test run, ends on its results rather than on the level selection.</summary>
    bool endsOnResults => result != null && level >= 1 && !twoPlayers && !TestMode.testEnabled;

    /// <summary>The level is over; every player is out of it, so the count no longer changes.</summary>
    public void finish3()
    {
        int count = Counter.getNumDiamonds();
        if (TestMode.testEnabled) Debug.Log("TEST (" + levelText + ") COMPLETED WITH " + count.ToString(CultureInfo.InvariantCulture));
        else if (Hack.hacksEnabled) ModeManager.instance.saveReplay.saveReplay();

        if (Util.MULTIPLAYER == EMultiplayer.client) MultiplayerGameClient.gameEnds();
        if (level == -1 && player0 is { finishGame: true } winner)
            MapEditor.TestPlay.won(MapLoader.instance.mapString, ModeManager.instance.saveReplay.getReplayString(), winner.finishedAt, count);

        if (endsOnResults) ResultsPanel.open(result);
        else host.Scenes.LoadScene(level == -1 ? "editor" : "menu");
    }

    static string levelText => Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture);
    static int level => Util.CURRENT_MAP;

    /// <summary>Each player's camera is on exactly while that player lives.</summary>
    public void changePlayerCamera()
    {
        // When one of two players has died, this moves the view on that player's device to the
        // survivor, because GameCameraScale looks for an enabled player camera once its own is
        // disabled.
        if (player0 != null) player0.playerCamera.enabled = !player0.isDead;
        if (player1 != null) player1.playerCamera.enabled = !player1.isDead;
    }

    public override string ToString() =>
        isDead || tile == null ? "Player(dead)" : "Player(" + tile.pos.x.ToString(CultureInfo.InvariantCulture) + "," + tile.pos.y.ToString(CultureInfo.InvariantCulture) + ")";
}
