using Common;
using Host;

/// <summary>
/// The one door through which anything changes the game on a player's behalf. Every event is
/// recorded first and applied second, so a recording of these calls replays the game.
/// The checks say whether an event may happen now; the events do not ask again.
/// </summary>
public partial class GameEvents : Component
{
    static readonly Global<GameEvents> current = new();
    public static GameEvents instance { get => current.Value; set => current.Value = value; }

    static SaveReplay recorder => ModeManager.instance.saveReplay;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool checkEventMove(Player player, EDirection direction) => player.playerControl.isReadyToMove(direction);

    public void eventMove(Player player, EDirection direction)
    {
        recorder.addEventMove(player, direction);
        player.playerControl.eventMove(direction);
    }

    /// <summary>The grass a shot would open now, or none.</summary>
    public TGrass checkEventShoot(Player player) => player.playerActions.canShoot();

    public void eventShoot(Player player, TGrass tile)
    {
        recorder.addEventShoot(player);
        player.playerActions.eventShoot(tile);
    }

    public bool checkEventBomb(Player player) => player.canUseBomb();

    public void eventBomb(Player player)
    {
        recorder.addEventBomb(player);
        player.eventBomb();
    }

    /// <summary>Something to take (the first element of the cell whose group is exactly <c>takeObject</c>) or something to drop.</summary>
    public bool checkEventTakeOrDropObject(Player player, out ElementInterface element)
    {
        element = null;
        // A player without a cell (dead) has nowhere to put an item down; one through the door has left.
        if (player.tile == null || player.finishGame) return false;
        foreach (var e in player.tile.elements)
        {
            if (e.group == EElementGroup.takeObject)
            {
                element = e;
                break;
            }
        }
        return element != null || player.takenElement != EElement.nothing;
    }

    /// <summary><paramref name="saveEvent"/> false: a dying player's drop, which replaying the death reproduces.</summary>
    public void eventTakeOrDropObject(Player player, ElementInterface element, bool saveEvent)
    {
        if (saveEvent) recorder.addEventTakeOrDropObject(player);
        takeOrDropObject(player, element);
    }

    void takeOrDropObject(Player player, ElementInterface element)
    {
        if (element is Switchh switchh)
        {
            switchh.press();
            return;
        }
        var previous = player.takenElement;
        var cell = player.tile;
        if (element == null)
        {
            player.takenElement = EElement.nothing;
            Sounds.playSound(ESound.dropObject);
            player.playerActions.objectButtonPressed = false;
        }
        else
        {
            player.takenElement = element.type;
            cell.removeElement(element);
            GameObject.Destroy(element.gameObject);
            Sounds.playSound(ESound.takeObject);
        }
        bool putDown = previous != EElement.nothing;
        if (putDown) ElementInterface.addElement(new GameObject(previous.ToString()), cell, previous);
        var controls = Controls.instance;
        if (controls != null && controls.player == player)
        {
            controls.updateTakeButton(putDown);
            controls.updateObjectButton();
        }
    }

    public bool canUseObject(Player player) => !player.isOut && player.takenElement switch
    {
        EElement.drill => player.playerActions.canUseDrill(),
        EElement.trap => Trap.canUse(player),
        EElement.bigBomb => BigBomb.canUse(player),
        EElement.gasPistol => player.playerActions.canUseGasPistol(),
        EElement.key => Key.canUse(player),
        _ => false,
    };

    public void eventUseObject(Player player)
    {
        recorder.addEventUseObject(player);
        switch (player.takenElement)
        {
            case EElement.drill: player.playerActions.useDrill(); break;
            case EElement.trap: Trap.use(player); break;
            case EElement.bigBomb: BigBomb.useBigBomb(player); break;
            case EElement.gasPistol: player.playerActions.useGasPistol(); break;
            case EElement.key: Key.useKey(player); break;
        }
    }

    public bool checkEventActivateBuffShield(Player player) => !player.playerBuffs.shieldActive;
    public bool checkEventActivateBuffBoots(Player player) => !player.playerBuffs.shoesActive;
    public bool checkEventActivateBuffExtraBomb(Player player) => !player.playerBuffs.extraBombActive;

    // Buff events are always recorded: saveEvent is part of the shared signature only.
    public void eventActivateBuffShield(Player player, bool saveEvent)
    {
        recorder.addEventActivateBuffShield(player);
        player.playerBuffs.initBuffShield();
    }

    public void eventActivateBuffBoots(Player player, bool saveEvent)
    {
        recorder.addEventActivateBuffShoes(player);
        player.playerBuffs.initBuffShoes();
    }

    public void eventActivateBuffExtraBomb(Player player, bool saveEvent)
    {
        recorder.addEventActivateBuffExtraBomb(player);
        player.playerBuffs.initBuffExtraBomb();
    }
}
