using Common;
using Host;

/// <summary>
/// The in-game controls as far as the rules see them: which player they steer, whether the game
/// is paused, and what the bomb, object and take buttons offer. Reading the devices and drawing
/// the buttons come with the on-screen controls.
/// </summary>
public class Controls : Component
{
    static readonly Global<Controls> current = new();
    public static Controls instance { get => current.Value; set => current.Value = value; }

    static readonly Global<bool> paused = new();
    public static bool gamePaused { get => paused.Value; set => paused.Value = value; }

    /// <summary>The player these controls steer: the second player on the two-player client, else the first.</summary>
    public Player player;

    public bool bombButtonShown;
    /// <summary>The bomb button's picture: the number of bombs in the bag, less one.</summary>
    public int bombButtonImage;
    public bool objectButtonShown;
    /// <summary>The carried element the object button shows.</summary>
    public EElement objectButtonElement = EElement.nothing;
    public bool takeButtonShown;
    /// <summary>The take button offers to drop (red) rather than to take (green).</summary>
    public bool takeButtonDrop;

    public override void Awake()
    {
        instance = this;
        gamePaused = false;
    }

    public override void Start() => updatePlayer();

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The player of this device: the second one on the two-player client, else the first.</summary>
    static Player devicePlayer => Util.MULTIPLAYER == EMultiplayer.client ? Player.player1 : Player.player0;

    public void updatePlayer() => player = devicePlayer;

    public static bool isOwnPlayer(Player p) => p != null && p == devicePlayer;

    /// <summary>A level (re)load: nothing carried, nothing offered, not paused.</summary>
    public void restart()
    {
        gamePaused = false;
        bombButtonShown = false;
        objectButtonShown = false;
        objectButtonElement = EElement.nothing;
        takeButtonShown = false;
    }

    public bool takeBomb()
    {
        takeBombVoid();
        return true;
    }

    public void takeBombVoid()
    {
        bombButtonShown = true;
        bombButtonImage = player.numBombs - 1;
    }

    public void bombUsed()
    {
        if (player.numBombs <= 0) bombButtonShown = false;
        else bombButtonImage = player.numBombs - 1;
    }

    /// <summary>Take when the cell offers something (or <paramref name="foreceTakeButton"/>), else drop when carrying, else hidden.</summary>
    public void updateTakeButton(bool foreceTakeButton)
    {
        if (player?.tile == null) return;
        bool offered = player.tile.elements.Exists(e => Util.isGroup(e.group, EElementGroup.takeObject));
        takeButtonShown = offered || foreceTakeButton || player.takenElement != EElement.nothing;
        if (takeButtonShown) setTakeButtonColor(!(offered || foreceTakeButton));
    }

    public void setTakeButtonColor(bool drop) => takeButtonDrop = drop;

    public void updateObjectButton()
    {
        objectButtonShown = player != null && player.takenElement != EElement.nothing;
        objectButtonElement = player?.takenElement ?? EElement.nothing;
    }

    /// <summary>The carried object is used up; the buttons follow when it was the steered player's.</summary>
    public static void destroyTakenObject(Player p)
    {
        p.takenElement = EElement.nothing;
        var controls = instance;
        if (controls == null || p != controls.player) return;
        controls.updateTakeButton(false);
        controls.updateObjectButton();
    }
}
