using Common;
using Host;

/// <summary>
/// What the player does besides walking: shooting the grass diagonally below, placing bombs and
/// using the carried object. Requests are buffered for one step time, not queued.
/// </summary>
public class PlayerActions : Component
{
    public const int SHOOT_TIME = 600;
    const int NO_REQUEST = -10000;
    const float REFUSAL_SOUND_GAP = 0.5f;
    const float REFUSAL_SOUND_VOLUME = 0.7f;

    int _wantShoot = NO_REQUEST;
    int _wantUseObject = NO_REQUEST;
    bool _objectButtonPressed;
    public PlayerControl playerControl;
    public Player player;
    float _lastSoundTime;

    static int gameTime => EventManager.instance.gameTime;

    public override void Awake()
    {
        player = GetComponent<Player>();
        playerControl = GetComponent<PlayerControl>();
    }

    /// <summary>A shoot request made less than one step time ago is pending.</summary>
    public bool wantShoot
    {
        get => gameTime - _wantShoot < player.PLAYER_MOVEMENT_TIME;
        set => _wantShoot = value ? gameTime : NO_REQUEST;
    }

    public bool wantUseObject => gameTime - _wantUseObject < player.PLAYER_MOVEMENT_TIME;

    public bool objectButtonPressed
    {
        get => _objectButtonPressed;
        set
        {
            // On the client the server carries out the use orders.
            if (Util.MULTIPLAYER == EMultiplayer.client)
            {
                _objectButtonPressed = false;
                _wantUseObject = NO_REQUEST;
                return;
            }
            _objectButtonPressed = value;
            if (value) _wantUseObject = gameTime;
        }
    }

    /// <summary>Runs a buffered request; the control asks this before any step.</summary>
    public bool checkPlayerActions()
    {
        // While the clock stands still a request never ages, and a refused shot would sound again
        // every half second until play starts; nothing can change before the clock runs anyway.
        if (time.timeScale == 0) return false;
        if (wantShoot) return tryShoot();
        if (wantUseObject && (player.takenElement == EElement.gasPistol || player.takenElement == EElement.drill)
            && GameEvents.instance.canUseObject(player))
        {
            GameEvents.instance.eventUseObject(player);
            return true;
        }
        return false;
    }

    public void shootClick()
    {
        wantShoot = true;
        tryShoot();
    }

    public bool tryShoot()
    {
        var target = canShoot();
        if (target == null) return false;
        GameEvents.instance.eventShoot(player, target);
        return true;
    }

    /// <summary>The grass cell a shot would open now: below the cell the player faces.</summary>
    public TGrass canShoot()
    {
        // A player waiting in its door is out of the level, like a dead one.
        if (!playerControl.idle || player.isOut) return null;
        var side = player.tile.getNextTile(player.isLeft ? EDirection.left : EDirection.right);
        if (side.canShootDown() && side.getNextTile(EDirection.down) is TGrass grass
            && grass.type == EMapTile.grass && grass.state == TGrass.EState.normal)
            return grass;
        cantShootSound();
        return null;
    }

    public void cantShootSound()
    {
        float now = time.unscaledTime;
        if (now - _lastSoundTime < REFUSAL_SOUND_GAP) return;
        if (Util.MULTIPLAYER == EMultiplayer.disabled || player == Player.player0)
            Sounds.playSound(ESound.shootError, REFUSAL_SOUND_VOLUME);
        _lastSoundTime = now;
    }

    public bool eventShoot(TGrass tile)
    {
        // A first shot starts the level just as a first move does.
        if (time.timeScale == 0 && !Controls.gamePaused) GameController.instance.startGame();
        wantShoot = false;
        startAction();
        player.playerAnimations.shoot();
        tile.grassDestroy(false);
        Sounds.playSound(ESound.laser);
        EventManager.instance.addEvent(SHOOT_TIME, _endShoot ??= endShoot);
        return true;
    }

    // made once: a method group is a new delegate every time it is passed
    Action _endShoot;

    void endShoot()
    {
        endAction();
        takeNextAtOnce();
    }

    /// <summary>Places a burning bomb in the player's cell; the bag has already given it up.</summary>
    public void useBomb()
    {
        var cell = player.tile;
        ElementInterface.addElement(new GameObject("bomb"), cell, EElement.bombActive);
        player.playerBuffs.useBomb();
        // A pick-up that did not fit in the full bag fits now.
        cell.getFirstElementThere(EElement.bomb, EDirection.nothing)?.playerCatchIt(player);
    }

    public bool canUseDrill() => playerControl.idle && !player.isOut && Drill.canUse(player);

    public void useDrill()
    {
        startAction();
        Drill.useDrill(player);
    }

    public void endDrill()
    {
        endAction();
        Drill.finishDrill(player);
    }

    public bool canUseGasPistol() => playerControl.idle && !player.isOut && GasPistol.canUse(player);

    public void useGasPistol()
    {
        startAction();
        GasPistol.useGasPistol(player);
    }

    public void endGasPistol()
    {
        endAction();
        GasPistol.finishGasPistol(player);
        takeNextAtOnce();
    }

    /// <summary>
    /// The held direction or a buffered request goes on at the very end of the action, as it does at
    /// the end of a step or a turn, so the game does not depend on when the next frame comes.
    /// </summary>
    void takeNextAtOnce()
    {
        if (playerControl.idle && playerControl.enabled) playerControl.checkNextAction();
    }

    public void startAction()
    {
        playerControl.enabled = false;
        playerControl.idle = false;
    }

    public void endAction()
    {
        // A player who died during the action keeps its death pose and stays still; one whom a key
        // door let out meanwhile stays in the door.
        if (player.isOut) return;
        player.playerAnimations.enabled = true;
        playerControl.enabled = true;
        playerControl.idle = true;
        player.playerAnimations.updateAnimator(player.isLeft ? EDirection.left : EDirection.right, false);
        playerControl.checkGravity();
    }
}
