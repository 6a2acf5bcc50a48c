using System.Globalization;
using Common;
using Host;

/// <summary>
/// What a computer shows instead of a rewarded video: a count of a few real seconds, then a claim
/// button. Claiming grants the reward and closes; closing before claiming grants nothing.
/// </summary>
public class RewardPanel : Component
{
    public const string PREFAB = "Prefabs/Platform/RewardPanel";
    /// <summary>Real seconds the player waits, as for a short video.</summary>
    public const float WAIT_SECONDS = 5f;

    public TextLabel message;
    public GameObject claimButton;
    public SettingsFocus focus;
    public float timeLeft = WAIT_SECONDS;
    Action reward, closed;
    bool done;

    /// <summary>Shows the panel; <paramref name="onReward"/> runs if the player claims, <paramref name="onClosed"/> when it goes.</summary>
    public static void open(Action onReward, Action onClosed)
    {
        PlatformPrefabs.register(HostContext.Current.Prefabs);
        var panel = Prefabs.Instantiate(PREFAB)?.GetComponent<RewardPanel>();
        if (panel == null)
        {
            onClosed();
            return;
        }
        panel.reward = onReward;
        panel.closed = onClosed;
    }

    public bool ready => timeLeft <= 0;

    public override void Start() => show();

    public override void Update()
    {
        // the menus behind stop the game's clock: the wait runs on the real one
        if (!ready)
        {
            timeLeft -= time.unscaledDeltaTime;
            show();
        }
        if (focus != null && !focus.isTop) return;
        if (U.clickBackButton()) closeButton();
        else focus?.handleKeys();
    }

    void show()
    {
        claimButton?.SetActive(ready);
        if (message == null) return;
        int seconds = (int)MathF.Ceiling(Math.Max(0, timeLeft));
        message.text = ready ? Texts.get("reward.ready") : Texts.get("reward.wait", seconds.ToString(CultureInfo.InvariantCulture));
    }

    public void claimButtonClick()
    {
        if (!ready || done) return;
        var r = reward;
        reward = null;
        r?.Invoke();
        closeButton();
    }

    public void closeButton() => GameObject.Destroy(gameObject);

    public override void OnDestroy()
    {
        if (done) return;
        done = true;
        closed?.Invoke();
    }
}
