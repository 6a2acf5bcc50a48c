using Host;

/// <summary>The consent form of a computer: accept or refuse adverts chosen with the player's data.</summary>
public class ConsentPanel : Component
{
    public const string PREFAB = "Prefabs/Platform/ConsentForm";

    public SettingsFocus focus;
    Action<string> dismissed;
    ScreenBehind behind;

    public static void open(Action<string> onDismissed)
    {
        PlatformPrefabs.register(HostContext.Current.Prefabs);
        var panel = Prefabs.Instantiate(PREFAB)?.GetComponent<ConsentPanel>();
        if (panel == null) onDismissed("the consent form cannot be shown");
        else panel.dismissed = onDismissed;
    }

    public override void Start() => behind = ScreenBehind.freeze();

    // the form waits for an answer: the back key does not dismiss it
    public override void Update()
    {
        if (focus != null && focus.isTop) focus.handleKeys();
    }

    public void acceptClick() => answer(true);

    public void refuseClick() => answer(false);

    void answer(bool personalised)
    {
        DesktopConsent.answer(personalised);
        GameObject.Destroy(gameObject);
        var d = dismissed;
        dismissed = null;
        d?.Invoke(null);
    }

    public override void OnDestroy() => behind?.release();
}
