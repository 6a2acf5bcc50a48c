/*
 * Builds a showcase scene in code, then leaves its motion to two small components. Build places a
 * camera, hangs the tiles, sparks and character under one "Demo" object through Tile, and puts the
 * texts under a separate canvas through Label. From then on Walker and GrassCycle act in their own
 * Update calls; they share no state and keep their timers and directions in their own fields.
 * Depth is set by z, which falls from 5 for the backdrop to -1 for the sparks, towards the camera
 * at -10.
 */
using Host;

namespace Scarab.Desktop;

/// <summary>
/// The scene the window shows until the game's own screens are registered: a strip of tomb tiles,
/// a character walking to and fro (a chime where it turns), a grass cell crumbling and growing back,
/// a glowing door with sparks, a teleport, a block in its connection colour and a title, so every
/// kind of drawable and every material look is seen on the screen.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    const string T = "Sprites/Tiles/";

    public static void Build(HostContext host)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, -10) };
        cam.AddComponent<Camera>().orthographicSize = 4f;

        var world = new GameObject("Demo");
        // 17 by 11 tiles at z 5, farther from the camera than everything else placed here.
        for (int x = -8; x <= 8; x++)
            for (int y = -5; y <= 5; y++)
                Tile(host, world, T + "background", x, y, 5);
        for (int x = -8; x <= 8; x++)
        {
            Tile(host, world, T + "border", x, -4, 0);
            Tile(host, world, T + "solid", x, -3, 0);
        }
        // Column 0 is left out because the cycling tile below fills it; a second, still grass tile
        // there would stay visible while the first one crumbles.
        for (int x = -8; x <= 8; x++)
            if (x != 0) Tile(host, world, T + "grass", x, -2, 0);
        var cycling = Tile(host, world, T + "grass", 0, -2, 0);
        cycling.gameObject.AddComponent<GrassCycle>();
        for (int y = -1; y <= 1; y++) Tile(host, world, T + "ladder", 4, y, 0);
        Tile(host, world, T + "rope", 2, 1, 0);
        Tile(host, world, T + "rope", 3, 1, 0);
        var door = Tile(host, world, T + "door", 6, -1, 0);
        door.material = Sprites.doorMaterial;

        var teleport = Tile(host, world, "Sprites/Elements/teleportEntrance", -6, -1, -0.2f);
        teleport.material = Sprites.teleportMaterial;
        var block = Tile(host, world, T + "block", -1, 1, 0);
        block.material = Sprites.blockMaterial;
        block.color = Color.FromBytes(230, 60, 60);

        var sparks = new GameObject("Sparks", world) { localPosition = new Vector3(6, -1.2f, -1) };
        var e = sparks.AddComponent<ParticleEmitter>();
        e.rate = 24;
        e.lifetime = 1.4f;
        e.speed = 0.9f;
        e.spread = 70;
        e.radius = 0.35f;
        e.startSize = 0.09f;
        e.endSize = 0.03f;
        e.startColor = Color.FromBytes(255, 214, 110);
        // Alpha 0 at the end makes a spark fade out while it shrinks.
        e.endColor = new Color(1f, 0.5f, 0.1f, 0f);
        e.useUnscaledTime = true;

        var guy = new GameObject("Guy", world) { localPosition = new Vector3(-3, -1, -0.5f) };
        guy.AddComponent<SpriteRenderer>().sprite = host.Sprites.Get("Sprites/Characters/Guy/idleRight_0");
        guy.AddComponent<Animator>().runtimeAnimatorController = "Guy";
        guy.AddComponent<Walker>();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>().referenceHeight = 480;
        Label(canvas, "Scarab", 48, new Vector2(0.5f, 1f), new Vector2(0, -24), Color.FromBytes(255, 214, 110));
        Label(canvas, "F11: full screen", 16, new Vector2(0.5f, 0f), new Vector2(0, 16), Color.white);
    }

    /// <summary>
    /// Hands back the renderer so that the caller can add a material or colour; the sprite's path
    /// doubles as the object's name.
    /// </summary>
    static SpriteRenderer Tile(HostContext host, GameObject parent, string sprite, float x, float y, float z)
    {
        var o = new GameObject(sprite, parent) { localPosition = new Vector3(x, y, z) };
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = host.Sprites.Get(sprite);
        return r;
    }

    /// <summary>
    /// The box is half as tall again as the font size, so size 48 gets 600 by 72. Callers anchor at
    /// the top or bottom centre and use the offset's sign to move the text inwards.
    /// </summary>
    static void Label(GameObject canvas, string text, float size, Vector2 anchor, Vector2 offset, Color color)
    {
        var o = new GameObject(text, canvas);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorAt(anchor);
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(600, size * 1.5f);
        var t = o.AddComponent<TextLabel>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.outlineWidth = 1;
        t.outlineColor = Color.FromBytes(20, 12, 8);
    }

    /// <summary>Walks between two columns, running right or left as the player's animation states say.</summary>
    sealed class Walker : Component
    {
        /// <summary>
        /// About 2.94 cells per second, so the eight cells from -5 to 3 take 2.72 s.
        /// </summary>
        const float SPEED = 1f / 0.34f; // one cell per 340 ms, as the player walks
        const int RUN_RIGHT = 2, RUN_LEFT = 3;
        float dir = 1;
        AudioClip chime;

        /// <summary>
        /// Load gives null when the file cannot be read, hence the null check before playing; the
        /// walk then turns without a sound.
        /// </summary>
        public override void Start() => chime = host.Audio.Load(Path.Combine(host.App.streamingAssetsPath, "Sounds", "diamond.wav"));

        public override void Update()
        {
            var p = gameObject.localPosition;
            p.x += dir * SPEED * time.deltaTime;
            if (p.x > 3 || p.x < -5)
            {
                // Clamped before turning, or one long frame could make it turn repeatedly: from
                // 3.10 a step back of 0.05 gives 3.05, still past 3, and the direction would flip
                // again.
                p.x = Math.Clamp(p.x, -5, 3);
                dir = -dir;
                if (chime != null) host.Audio.Play(chime, 0.5f);
            }
            gameObject.localPosition = p;
            // Set after the turn check, so the animation faces the new way in the same frame.
            GetComponent<Animator>().SetInteger(Animator.PARAMETER, dir > 0 ? RUN_RIGHT : RUN_LEFT);
        }
    }

    /// <summary>Crumbles its grass, waits, grows it back, waits, and again.</summary>
    sealed class GrassCycle : Component
    {
        static readonly Material crumble = Sprites.grassMaterial;
        static readonly Material grow = Sprites.grassMaterial2;
        float next;
        int phase;

        /// <summary>
        /// Each due phase acts once and sets the next wait: crumble at 0 s, hold at 0.5, grow at
        /// 1.5, clear the material at 2, and crumble again at 3. Waits count from the current time,
        /// so a late frame shifts the cycle instead of being caught up.
        /// </summary>
        public override void Update()
        {
            if (time.time < next) return;
            var r = GetComponent<SpriteRenderer>();
            r.material = phase switch { 0 => crumble, 2 => grow, _ => r.material };
            if (phase == 3) r.material = null;
            next = time.time + (phase is 0 or 2 ? 0.5f : 1f);
            phase = (phase + 1) % 4;
        }
    }
}
