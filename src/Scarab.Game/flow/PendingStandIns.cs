using System.Runtime.CompilerServices;
using Common;
using Host;

// TEMPORARY stand-ins for the parts of the player, the items and the two-player client that the game
// flow calls, until their own classes land. The extension members give way by themselves to real
// members of the same name; whoever lands a real class or member deletes its stand-in here, and then
// this file goes.

/// <summary>TEMPORARY: the player's actions (shooting, objects).</summary>
public class PlayerActions : Component
{
    public bool wantShoot;
    public bool objectButtonPressed;

    public TGrass canShoot() => null;
    public bool tryShoot() => false;
    public void eventShoot(TGrass tile) => wantShoot = false;
    public bool canUseDrill() => false;
    public void useDrill() { }
    public bool canUseGasPistol() => false;
    public void useGasPistol() { }
}

/// <summary>TEMPORARY: the player's buffs, as far as they are switched on.</summary>
public class PlayerBuffs : Component
{
    public bool shoesActive, extraBombActive, shieldActive;

    public void initBuffs(bool shield, bool shoes, bool extraBomb)
    {
        var player = GetComponent<Player>();
        if (shoes) GameEvents.instance.eventActivateBuffBoots(player, true);
        if (extraBomb) GameEvents.instance.eventActivateBuffExtraBomb(player, true);
        if (shield) GameEvents.instance.eventActivateBuffShield(player, true);
    }

    public bool initBuffShoes() => !shoesActive && (shoesActive = true);
    public bool initBuffExtraBomb() => !extraBombActive && (extraBombActive = true);
    public bool initBuffShield() => !shieldActive && (shieldActive = true);
}

/// <summary>TEMPORARY: a key lying in a cell, or carried.</summary>
public class Key : ElementInterface
{
    public override void inicialize() => group = EElementGroup.takeObject;

    public static bool canUse(Player player) => player?.tile != null && player.tile.type == EMapTile.keyDoor;
    public static void useKey(Player player) { }
}

/// <summary>TEMPORARY: the second player's device.</summary>
public static class MultiplayerGameClient
{
    public static void sendOrderToServer(string order) { }
}

/// <summary>TEMPORARY: player and item members the game flow reaches.</summary>
public static class PendingStandIns
{
    sealed class PlayerState
    {
        public EElement takenElement = EElement.nothing;
        public int numBombs;
    }

    sealed class ControlState
    {
        public EDirection controlsDirection = EDirection.left;
        public bool wantMove;
    }

    static readonly ConditionalWeakTable<Player, PlayerState> players = new();
    static readonly ConditionalWeakTable<PlayerControl, ControlState> controls = new();

    extension(Player p)
    {
        public PlayerActions playerActions => p.GetComponent<PlayerActions>() ?? p.AddComponent<PlayerActions>();
        public PlayerBuffs playerBuffs => p.GetComponent<PlayerBuffs>() ?? p.AddComponent<PlayerBuffs>();
        public EElement takenElement { get => players.GetOrCreateValue(p).takenElement; set => players.GetOrCreateValue(p).takenElement = value; }
        public int numBombs { get => players.GetOrCreateValue(p).numBombs; set => players.GetOrCreateValue(p).numBombs = value; }
        public bool canUseBomb() => !p.isDead && p.numBombs > 0;
        public void eventBomb() => p.numBombs--;
        public int getNumPlayer() => p == Player.player0 ? 0 : 1;
    }

    extension(Player)
    {
        public static Player getPlayer(int i) => i == 0 ? Player.player0 : Player.player1;
    }

    extension(PlayerControl c)
    {
        public EDirection controlsDirection { get => controls.GetOrCreateValue(c).controlsDirection; set => controls.GetOrCreateValue(c).controlsDirection = value; }
        public bool wantMove { get => controls.GetOrCreateValue(c).wantMove; set => controls.GetOrCreateValue(c).wantMove = value; }
        public bool isReadyToMove(EDirection dir) => false;
        public void eventMove(EDirection dir) { }
    }

    extension(Switchh s)
    {
        public bool press() => s.pressed = !s.pressed;
    }
}

/// <summary>TEMPORARY: the trap's use.</summary>
public static class PendingTrap
{
    extension(Trap)
    {
        public static bool canUse(Player player) => player != null;
        public static void use(Player player) { }
    }
}

/// <summary>TEMPORARY: the big bomb's use.</summary>
public static class PendingBigBomb
{
    extension(BigBomb)
    {
        public static bool canUse(Player player) => player != null;
        public static void useBigBomb(Player player) { }
    }
}
