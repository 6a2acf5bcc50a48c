using Common;
using Host;

// TEMPORARY stand-ins for the parts of the player, the items and the two-player client that the game
// flow calls, until their own classes land. The extension members give way by themselves to real
// members of the same name; whoever lands a real class or member deletes its stand-in here, and then
// this file goes.

/// <summary>TEMPORARY: item members the game flow reaches.</summary>
public static class PendingStandIns
{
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
