using Common;
using Host;

/// <summary>
/// Where the first player of a recorded run stood and which pose it showed, every
/// <see cref="SAMPLE_MS"/> ms of game time from the level's start to the run's end. It is found by
/// playing the recording headless in a game of its own, so the run being drawn never touches the game.
/// </summary>
public sealed class GhostPath
{
    public const int SAMPLE_MS = 40;
    /// <summary>A run is followed at most this long.</summary>
    const int MAX_GAME_TIME = 30 * 60 * 1000;

    public readonly List<int> times = new();
    public readonly List<Vector3> positions = new();
    public readonly List<int> poses = new();

    /// <summary>The path of <paramref name="replay"/> on <paramref name="level"/>, or null when either cannot be read.</summary>
    public static GhostPath record(IAssetProvider assets, int level, string replay)
    {
        HeadlessGame game;
        try
        {
            game = HeadlessGame.loadLevel(assets, level, false);
            game.startReplay(replay);
        }
        catch (FormatException e)
        {
            Debug.LogWarning("The best run of level " + level + " cannot be followed: " + e.Message);
            return null;
        }
        var path = new GhostPath();
        game.read(() =>
        {
            var host = HostContext.Current;
            var events = EventManager.instance;
            while (true)
            {
                var player = Player.player0;
                if (player == null) break;
                path.times.Add(events.gameTime);
                path.positions.Add(player.gameObject.position);
                path.poses.Add((int)player.playerAnimations.state);
                if (player.finishGame || player.isDead || events.gameTime >= MAX_GAME_TIME) break;
                int before = events.gameTime;
                host.Step(SAMPLE_MS);
                // nothing left to play that moves him: a replay that stopped short of the door
                if (events.gameTime == before) break;
            }
            return 0;
        });
        return path.times.Count == 0 ? null : path;
    }

    /// <summary>The sample at or before <paramref name="gameTime"/>, from <paramref name="from"/> on (times only grow).</summary>
    public int indexAt(int gameTime, int from)
    {
        int i = Math.Clamp(from, 0, times.Count - 1);
        if (times[i] > gameTime) i = 0;
        while (i + 1 < times.Count && times[i + 1] <= gameTime) i++;
        return i;
    }
}

/// <summary>
/// The level's best run drawn as a translucent figure beside the attempt, moving as it moved then.
/// It only reads the game clock; it is no element of the level and nothing in the game sees it.
/// </summary>
public class Ghost : Component
{
    const float ALPHA = 0.4f;
    /// <summary>The figure stays this long after the run's end, then goes.</summary>
    const int LINGER_MS = 1500;
    const float CHARACTER_SCALE = 0.2f;

    static readonly Global<(int level, string replay, GhostPath path)> cache = new();

    public GhostPath path;
    GameObject figure;
    Animator animator;
    int index, shownPose = -1;
    SpriteRenderer[] renderers;

    /// <summary>Puts the best run's ghost into <paramref name="map"/> when the setting is on and the level has a best run.</summary>
    public static Ghost create(GameObject map, int level)
    {
        if (!Dat.showGhost || level < 1 || Util.MULTIPLAYER != EMultiplayer.disabled || TestMode.testEnabled) return null;
        var best = Dat.getBestRun(level);
        if (string.IsNullOrEmpty(best?.replay)) return null;
        var kept = cache.Value;
        var path = kept.level == level && kept.replay == best.replay ? kept.path
            : GhostPath.record(HostContext.Current.TextAssets, level, best.replay);
        cache.Value = (level, best.replay, path);
        if (path == null) return null;
        var obj = new GameObject("Ghost", map);
        var ghost = obj.AddComponent<Ghost>();
        ghost.path = path;
        ghost.figure = PlayerPrefabs.instantiate(Dat.guySelected ? Player.GUY_PREFAB : Player.GIRL_PREFAB, obj);
        if (ghost.figure != null)
        {
            ghost.figure.localScale = new Vector3(CHARACTER_SCALE, CHARACTER_SCALE, CHARACTER_SCALE);
            // behind the player's own figure
            ghost.figure.localPosition = new Vector3(0, 0, -0.9f);
            ghost.animator = ghost.figure.GetComponentInChildren<Animator>(true);
            ghost.renderers = ghost.figure.GetComponentsInChildren<SpriteRenderer>(true).ToArray();
        }
        ghost.LateUpdate();
        return ghost;
    }

    public override void LateUpdate()
    {
        int now = EventManager.instance.gameTime;
        index = path.indexAt(now, index);
        bool over = now > path.times[^1] + LINGER_MS;
        if (figure != null && figure.activeSelf == over) figure.SetActive(!over);
        if (over) return;
        var at = path.positions[index];
        if (index + 1 < path.times.Count)
        {
            float f = (float)(now - path.times[index]) / (path.times[index + 1] - path.times[index]);
            at = Vector3.Lerp(at, path.positions[index + 1], Math.Clamp(f, 0f, 1f));
        }
        gameObject.position = at;
        int pose = path.poses[index];
        if (pose != shownPose && animator != null)
        {
            shownPose = pose;
            animator.SetInteger(Animator.PARAMETER, pose);
        }
        if (renderers == null) return;
        for (int i = 0; i < renderers.Length; i++)
        {
            var c = renderers[i].color;
            if (c.a != ALPHA) renderers[i].color = new Color(c.r, c.g, c.b, ALPHA);
        }
    }
}
