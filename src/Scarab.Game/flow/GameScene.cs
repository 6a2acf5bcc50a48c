using Common;
using Host;

/// <summary>
/// Builds the "game" scene: the per-scene singletons in the order their creation needs them —
/// the scheduler first, the map loader last, since loading the level reaches every other one.
/// </summary>
public static class GameScene
{
    public const string NAME = "game";

    public static void register(SceneManager scenes) => scenes.Register(NAME, build);

    public static void build(HostContext context)
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("GameController").AddComponent<GameController>();
        var modes = new GameObject("ModeManager");
        var modeManager = modes.AddComponent<ModeManager>();
        modeManager.saveReplay = modes.AddComponent<SaveReplay>();
        modeManager.replayMode = modes.AddComponent<ReplayMode>();
        var orders = new GameObject("Orders");
        orders.AddComponent<UserOrders>();
        orders.AddComponent<GameEvents>();
        new GameObject("Counter").AddComponent<Counter>();
        new GameObject("Controls").AddComponent<Controls>();
        InvisibleButton.create();
        ReplayBar.create();
        new GameObject("GameCamera").AddComponent<LevelCamera>();
        new GameObject("MapLoader").AddComponent<MapLoader>();
        new GameObject("LevelMusic").AddComponent<LevelMusic>();
        new GameObject("MultiplayerGameServer").AddComponent<MultiplayerGameServer>();
        if (Util.MULTIPLAYER != EMultiplayer.disabled && LinkNetwork.enabled) LinkHud.create();
    }
}
