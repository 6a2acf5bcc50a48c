using System.Globalization;
using Common;
using Host;

/// <summary>
/// Turns the controls' orders into wishes and events of a player. On the two-player client the
/// orders go to the server as text instead; the server applies them to the second player.
/// </summary>
public class UserOrders : Component
{
    static readonly Global<UserOrders> current = new();
    public static UserOrders instance { get => current.Value; set => current.Value = value; }

    public Dictionary<EOrders, Action<Player, object>> dicOrdersToAction;
    public Dictionary<EOrders, char> dicOrderToChar;

    public override void Awake()
    {
        instance = this;
        dicOrdersToAction = new Dictionary<EOrders, Action<Player, object>>
        {
            [EOrders.move] = (p, param) => { if (param is EDirection direction) orderGoDirection(p, direction); },
            [EOrders.stopMoving] = (p, _) => orderStopMoving(p),
            [EOrders.pistol] = (p, _) => orderUsePistol(p),
            [EOrders.bomb] = (p, _) => orderBomb(p),
            [EOrders.useObject] = (p, _) => orderUseObject(p),
            [EOrders.stopUsingObject] = (p, _) => orderStopUsingObject(p),
            [EOrders.takeOrDropObject] = (p, _) => orderTakeOrDropObject(p),
            [EOrders.activateBuff] = (p, param) => orderActivateBuff(p, param?.ToString()),
        };
        dicOrderToChar = new Dictionary<EOrders, char>
        {
            [EOrders.move] = 'M',
            [EOrders.stopMoving] = 'P',
            [EOrders.pistol] = 'S',
            [EOrders.bomb] = 'B',
            [EOrders.useObject] = 'U',
            [EOrders.stopUsingObject] = 'L',
            [EOrders.takeOrDropObject] = 'G',
            [EOrders.activateBuff] = 'K',
        };
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <param name="param">The <see cref="EDirection"/> of a move, the buff number text of a buff, else null.</param>
    public void executeOrder(EOrders order, object param = null)
    {
        if (Util.MULTIPLAYER == EMultiplayer.client)
        {
            MultiplayerGameClient.sendOrderToServer(orderText(order, param));
            return;
        }
        var player = Player.player0;
        // A dead player takes no orders, just as a replay carries out no event of his: a buff put up
        // after the death would be recorded and then refused by the replay.
        if (player != null && !player.isDead && dicOrdersToAction.TryGetValue(order, out var handler)) handler(player, param);
    }

    /// <summary>The order character, then "|" and the first character of the parameter's text (a direction's name: M|l, M|d; a buff: K|2).</summary>
    public string orderText(EOrders order, object param)
    {
        var text = dicOrderToChar[order].ToString();
        var paramText = param?.ToString();
        return string.IsNullOrEmpty(paramText) ? text : text + "|" + paramText[0];
    }

    public void orderGoDirection(Player player, EDirection direction)
    {
        player.playerControl.controlsDirection = direction;
        player.playerControl.wantMove = true;
    }

    public void orderStopMoving(Player player) => player.playerControl.wantMove = false;

    public void orderUsePistol(Player player)
    {
        player.playerActions.wantShoot = true;
        player.playerActions.tryShoot();
    }

    public void orderBomb(Player player)
    {
        var events = GameEvents.instance;
        if (events.checkEventBomb(player)) events.eventBomb(player);
    }

    public void orderUseObject(Player player)
    {
        player.playerActions.objectButtonPressed = true;
        var events = GameEvents.instance;
        if (events.canUseObject(player)) events.eventUseObject(player);
    }

    public void orderStopUsingObject(Player player) => player.playerActions.objectButtonPressed = false;

    public void orderTakeOrDropObject(Player player)
    {
        player.playerActions.objectButtonPressed = false;
        var events = GameEvents.instance;
        if (events.checkEventTakeOrDropObject(player, out var element)) events.eventTakeOrDropObject(player, element, true);
    }

    /// <param name="number">"1" shield, "2" shoes, "3" extra bomb; anything else does nothing.</param>
    public void orderActivateBuff(Player player, string number)
    {
        if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int buff)) return;
        var events = GameEvents.instance;
        // A buff already up is refused before it is recorded: its replay would refuse it.
        switch (buff)
        {
            case 1 when events.checkEventActivateBuffShield(player): events.eventActivateBuffShield(player, true); break;
            case 2 when events.checkEventActivateBuffBoots(player): events.eventActivateBuffBoots(player, true); break;
            case 3 when events.checkEventActivateBuffExtraBomb(player): events.eventActivateBuffExtraBomb(player, true); break;
        }
    }
}
