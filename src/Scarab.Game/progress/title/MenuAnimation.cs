using Host;

/// <summary>
/// The little play under the title of the level selection. After a pause of <see cref="WAIT_TIME"/>
/// the girl and a mummy run across and act out the item of the world page in view (scene = page + 1),
/// then the pause comes again. A page turned during a scene lets it finish; the next scene is the new
/// page's. Pure decoration: nothing reads it but the window's state line.
/// </summary>
public partial class MenuAnimation : Component
{
    public const float WAIT_TIME = 3.0f;
    /// <summary>Units per second of every runner.</summary>
    public const float SPEED = 2.0f;
    /// <summary>Where the scenes stand under the title, in this object's units.</summary>
    public const float HEIGHT = -2.4f;
    public const float DEPTH = -1f;
    public const int NUM_SCENES = 9;
    /// <summary>The scene with the red mummy.</summary>
    public const int RED_SCENE = 8;
    /// <summary>How far past the screen's edge a runner starts and ends.</summary>
    const float OUTSIDE = 2f;

    // The girl's "animation" values; the named clips are played by triggers.
    public const int RUN_RIGHT = 0, TELEPORT_IN = 1, TELEPORT_OUT = 2, RUN_LEFT = 3;
    const string RUN_RIGHT_STATE = "0";

    static readonly string[] girlControllers = controllerNames("GirlAnimatorMenu");
    static readonly string[] mummyControllers = controllerNames("MummyMenuRun");

    public GameObject girl, mummy;
    public Animator girlAnimator, mummyAnimator;
    /// <summary>The mummy's two looks, both under <see cref="mummy"/>; white except in the red scene.</summary>
    public GameObject mummyWhite, mummyRed;
    /// <summary>The pager whose page chooses the scene.</summary>
    public GenericScroll pager;

    /// <summary>0 while waiting, else the scene playing (1..9).</summary>
    public int numAnimation;
    /// <summary>Seconds into the wait, or into the current step of a scene.</summary>
    public new float time;
    /// <summary>The step within a scene.</summary>
    public int state;
    /// <summary>Just outside the screen's edge: half the view's width (in this object's units) + 2.</summary>
    public float positionX;
    /// <summary>Positions of the girl and the mummy.</summary>
    public Vector3 pos, pos2;
    public GameObject teleports, swichh, element;

    /// <summary>Index = page.</summary>
    Action[] startAnimationFuncs;
    /// <summary>Index = <see cref="numAnimation"/>; 0 is the wait.</summary>
    Action[] updateFuncs;
    float dt;
    Camera view;

    static string[] controllerNames(string prefix)
    {
        var names = new string[NUM_SCENES + 1];
        for (int i = 1; i <= NUM_SCENES; i++) names[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    public override void Awake()
    {
        startAnimationFuncs = new Action[] { startTogether, startBomb, startTrap, startTeleports, startGas, startBlock, startSpikes, startTogether, startJar };
        updateFuncs = new Action[] { updateWait, updateTogether, updateDrop, updateDrop, updateTeleports, updateGas, updateSwitch, updateSwitch, updateTogether, updateJar };
    }

    static readonly ESound[] sounds = { ESound.explosion, ESound.trapClose, ESound.teleportEnter, ESound.teleportExit, ESound.gasPistol, ESound.switchh, ESound.mummyDead, ESound.jarOpen };

    public override void Start()
    {
        foreach (var sound in sounds) Sounds.loadSound(sound);
        wait();
    }

    public override void Update()
    {
        dt = host.Time.deltaTime;
        updateFuncs[numAnimation]();
    }

    /// <summary>The page the pager shows: its position rounded, halves to even, within the pages.</summary>
    public int pageShown()
    {
        float position = pager != null ? pager.scrollPosition : 0;
        return Math.Clamp((int)MathF.Round(position, MidpointRounding.ToEven), 0, NUM_SCENES - 1);
    }

    void wait()
    {
        numAnimation = 0;
        state = 0;
        time = 0;
        mummyWhite.SetActive(true);
        mummyRed.SetActive(false);
        girl.SetActive(false);
        mummy.SetActive(false);
        removeProps();
    }

    void updateWait()
    {
        time += dt;
        if (time > WAIT_TIME) startAnimation(pageShown() + 1);
    }

    /// <summary>Starts scene <paramref name="scene"/> (1..9) at once.</summary>
    public void startAnimation(int scene)
    {
        removeProps();
        numAnimation = scene;
        state = 0;
        time = 0;
        positionX = halfViewWidth() + OUTSIDE;
        bool red = scene == RED_SCENE;
        mummyWhite.SetActive(!red);
        mummyRed.SetActive(red);
        girl.SetActive(true);
        mummy.SetActive(true);
        girlAnimator.runtimeAnimatorController = girlControllers[scene];
        girlAnimator.SetInteger(Animator.PARAMETER, RUN_RIGHT);
        mummyAnimator = (red ? mummyRed : mummyWhite).GetComponent<Animator>();
        mummyAnimator.runtimeAnimatorController = mummyControllers[scene];
        if (scene is 2 or 3 or 5 or 9) mummyAnimator.SetTrigger("start");
        startAnimationFuncs[scene - 1]();
        place();
    }

    float halfViewWidth()
    {
        view ??= Camera.main;
        float half = view != null ? view.orthographicSize * Screen.width / Math.Max(1, Screen.height) : 5f;
        float scale = MathF.Abs(gameObject.lossyScale.x);
        return scale > 0 ? half / scale : half;
    }

    /// <summary>Both runners on the scene's line: the girl at <paramref name="girlX"/>, the mummy at <paramref name="mummyX"/>.</summary>
    void line(float girlX, float mummyX)
    {
        pos = new Vector3(girlX, HEIGHT, DEPTH);
        pos2 = new Vector3(mummyX, HEIGHT, DEPTH);
    }

    void runGirl(float direction) => pos.x += direction * SPEED * dt;

    void runMummy(float direction) => pos2.x += direction * SPEED * dt;

    void place()
    {
        girl.localPosition = pos;
        mummy.localPosition = pos2;
    }

    void finish() => wait();

    /// <summary>A prop of this scene, made from its template and laid at (x, y, z) under this object.</summary>
    GameObject prop(string prefab, float x, float y, float z)
    {
        var o = Prefabs.Instantiate(prefab, gameObject);
        o.localPosition = new Vector3(x, y, z);
        return o;
    }

    /// <summary>The switch, the block or spikes and the jar go with their scene; teleports and traps fade out by themselves.</summary>
    void removeProps()
    {
        destroy(ref swichh);
        destroy(ref element);
        destroy(ref jarCloud);
    }

    static void destroy(ref GameObject o)
    {
        if (o != null && !o.destroyed) GameObject.Destroy(o);
        o = null;
    }

}
