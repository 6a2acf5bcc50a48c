using Host;

// TEMPORARY: the parts of the player the mummies read, until the player's own classes land; they
// replace these (and the world's stand-in player, which these took over).

/// <summary>TEMPORARY: the player element.</summary>
public class Player : ElementInterface
{
    static readonly Global<Player> first = new();
    static readonly Global<Player> second = new();
    public static Player player0 { get => first.Value; set => first.Value = value; }
    public static Player player1 { get => second.Value; set => second.Value = value; }

    public PlayerControl playerControl;
    public PlayerNearPath playerNearPath;
    public bool isDead;
    public bool finishGame;

    public override void inicialize()
    {
        playerControl = AddComponent<PlayerControl>();
        if (type == EElement.player) player0 = this; else player1 = this;
    }

    public void addPlayerNearPath()
    {
        playerNearPath = AddComponent<PlayerNearPath>();
        playerNearPath.init();
    }

    public bool useShield() => false;

    public void eatDead()
    {
        isDead = true;
        tile = null;
        PlayerNearPath.needUpdate();
    }
}

/// <summary>TEMPORARY: the player's movement.</summary>
public class PlayerControl : Component
{
    public bool isFalling;
}

/// <summary>TEMPORARY: the jar's effect.</summary>
public class JarEffect : Component
{
    static readonly Global<bool> on = new();
    public static bool effectEnabled { get => on.Value; set => on.Value = value; }
}
