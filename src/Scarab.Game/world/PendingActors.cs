using Host;

// TEMPORARY stand-ins for pieces that other parts of the game land later: reveal mode, the player
// and the hooks into the players and mummies. Each is replaced by the real one as it arrives
// (whoever lands the real class deletes its stand-in here) and then this file goes.

/// <summary>TEMPORARY: hooks into parts that have not landed yet.</summary>
public static class WorldPending
{
    /// <summary>Marks the mummies' distance map stale; becomes PlayerNearPath.needUpdate().</summary>
    public static void needUpdate() => PlayerNearPath.needUpdate();

    /// <summary>A mummy or player whose floor changed looks again; becomes MummyIA.IA / PlayerControl.checkGravity.</summary>
    public static void lookAgain(ElementInterface actor) { }

    /// <summary>In a two-player game each player re-checks gravity; becomes PlayerControl.checkGravity.</summary>
    public static void twoPlayerGravityCheck() { }

    /// <summary>Grass grew back round the element; becomes Player.grassCrush / Mummy.grassCrush.</summary>
    public static void grassCrush(ElementInterface element) { }

    /// <summary>A closed block holds the element; becomes Mummy.explode / Player.explode when it stands still.</summary>
    public static void crushIfIdle(ElementInterface element) { }

    /// <summary>Moves spikes one cell up or down; becomes a Movable step.</summary>
    public static void moveSpikes(Spikes spikes, int time) { }
}
