namespace Host;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays a controller's clips into the <see cref="SpriteRenderer"/> of its object (or the first one
/// below it). The integer parameter "animation" chooses the state whose key is its decimal text; a
/// trigger or <see cref="Play"/> plays a named state, and when that clip does not loop and ends, its
/// "next" state follows, else the parameter's state again. A change of the parameter always wins.
/// Time runs on the scaled clock (or the real one) at the end of each frame. A state counts from the
/// moment it was asked for, and the overshoot of a clip that ends is carried into the next state, so
/// the frame shown at a given time does not depend on the frame length.
/// </summary>
public sealed class Animator : Component
{
    public const string PARAMETER = "animation";

    string controllerName;
    AnimatorController controller;
    bool resolved;
    readonly Dictionary<string, int> integers = new(StringComparer.Ordinal);
    readonly List<(string name, double at)> pendingTriggers = new();
    bool parameterChanged = true;
    double parameterAt;
    string playRequest;
    double playAt;
    double lastClockMs;
    AnimatorUpdateMode mode = AnimatorUpdateMode.Normal;
    AnimationClip clip;
    bool oneShot;
    double clipMs;
    string shownFrame;
    SpriteRenderer target;

    /// <summary>Which clock the clips run on; switch it between frames, as pausing does.</summary>
    public AnimatorUpdateMode updateMode
    {
        get => mode;
        set
        {
            mode = value;
            if (gameObject == null) return;
            // pending requests were timed on the other clock: they count from now
            lastClockMs = parameterAt = playAt = clockMs;
            for (int i = 0; i < pendingTriggers.Count; i++) pendingTriggers[i] = (pendingTriggers[i].name, lastClockMs);
        }
    }
    public float speed = 1f;

    /// <summary>The controller's name in the animation library; setting it starts over from the parameter's state.</summary>
    public string runtimeAnimatorController
    {
        get => controllerName;
        set
        {
            controllerName = value;
            controller = null;
            resolved = false;
            clip = null;
            parameterChanged = true;
            parameterAt = gameObject != null ? clockMs : 0;
        }
    }

    /// <summary>Starts over from the parameter's state, as when the controller was given.</summary>
    public void Restart() => runtimeAnimatorController = controllerName;

    /// <summary>The state playing, or null while nothing plays.</summary>
    public string currentState => clip?.state;

    /// <summary>Time in the state as a fraction of its clip (a looping clip goes past 1).</summary>
    public float normalizedTime => clip == null ? 0 : (float)(clipMs / clip.lengthMs);

    public int GetInteger(string name) => integers.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value)
    {
        if (integers.TryGetValue(name, out var old) && old == value) return;
        integers[name] = value;
        if (name != PARAMETER) return;
        parameterChanged = true;
        parameterAt = clockMs;
    }

    public void SetTrigger(string name) => pendingTriggers.Add((name, clockMs));

    /// <summary>Plays <paramref name="stateName"/> from its start, counted from now.</summary>
    public void Play(string stateName)
    {
        playRequest = stateName;
        playAt = clockMs;
    }

    double clockMs => mode == AnimatorUpdateMode.UnscaledTime ? time.unscaledTimeMs : time.timeMs;

    public override void Awake() => parameterAt = lastClockMs = clockMs;

    public override void LateUpdate()
    {
        var now = clockMs;
        var elapsed = Math.Max(0.0, now - lastClockMs) * speed;
        lastClockMs = now;
        if (!Resolve()) return;
        if (clip != null)
        {
            clipMs += elapsed;
            FollowEnds();
        }
        if (ApplyRequests()) FollowEnds();
        Show();
    }

    bool Resolve()
    {
        if (resolved) return controller != null;
        resolved = true;
        controller = host.Animations.Find(controllerName);
        if (controller == null)
            host.WarnAnimationOnce(controllerName, $"Animation controller \"{controllerName}\" not found; {gameObject.name} keeps its plain sprite");
        return controller != null;
    }

    /// <summary>Moves past the ends of clips that do not loop, carrying the time over.</summary>
    void FollowEnds()
    {
        for (int guard = 0; clip != null && !clip.loop && clipMs >= clip.lengthMs && guard < 64; guard++)
        {
            var over = clipMs - clip.lengthMs;
            if (clip.next != null) Enter(clip.next, oneShot, over);
            else if (oneShot) Enter(ParameterState(), false, over);
            else { clipMs = clip.lengthMs; return; }
        }
    }

    /// <summary>Enters the states asked for since the last frame; true when any was.</summary>
    bool ApplyRequests()
    {
        bool any = false;
        if (parameterChanged)
        {
            parameterChanged = false;
            Enter(ParameterState(), false, Since(parameterAt));
            any = true;
        }
        foreach (var (trigger, at) in pendingTriggers)
        {
            if (controller.triggers.TryGetValue(trigger, out var state)) { Enter(state, true, Since(at)); any = true; }
            else Warn("trigger " + trigger, $"Animation controller \"{controllerName}\" has no trigger \"{trigger}\"");
        }
        pendingTriggers.Clear();
        if (playRequest != null)
        {
            Enter(playRequest, true, Since(playAt));
            playRequest = null;
            any = true;
        }
        return any;
    }

    double Since(double at) => Math.Max(0.0, (clockMs - at) * speed);

    string ParameterState() => GetInteger(PARAMETER).ToString(System.Globalization.CultureInfo.InvariantCulture);

    void Enter(string state, bool once, double startMs)
    {
        if (!controller.states.TryGetValue(state, out var next))
        {
            Warn("state " + state, $"Animation controller \"{controllerName}\" has no state \"{state}\"; {gameObject.name} keeps its last sprite");
            clip = null;
            return;
        }
        clip = next;
        oneShot = once;
        clipMs = startMs;
    }

    void Warn(string what, string text) => host.WarnAnimationOnce(controllerName + " " + what, text);

    void Show()
    {
        if (clip == null) return;
        var index = (long)(clipMs / clip.frameMs);
        var frame = clip.frames[clip.loop ? (int)(index % clip.frames.Length) : (int)Math.Min(index, clip.frames.Length - 1)];
        if (frame == shownFrame && target != null && !target.destroyed) return;
        target = target != null && !target.destroyed ? target : gameObject.GetComponentInChildren<SpriteRenderer>(true);
        if (target == null) return;
        target.sprite = host.Sprites.Get(frame);
        shownFrame = frame;
    }
}
