using Common;
using Host;
using MapEditor;

/// <summary>
/// The two-player panel of the level menu: whether this device serves the levels it starts, whether
/// the other device is on the same Wi-Fi (else the server's address in four fields), this device's
/// public address, the version both devices must share, and the button that connects as the client.
/// </summary>
public class MultiplayerPanel : Component
{
    public const string YOUR_IP = "Your IP: ";

    /// <summary>Index 0 while the two-player setting is on, 1 while it is off.</summary>
    public Sprite[] multiplayerIconSprites = new Sprite[2];
    public SpriteRenderer multiplayerIcon;
    public PanelSwitch multiplayerToggle, wifiToggle;
    public GameObject panel;
    public TextLabel ipText;
    public NameField[] ipFields = new NameField[4];
    public GameObject ipDotText, warningPanel;
    public TextLabel version;

    public bool isOpen => panel != null && panel.activeSelf;

    public override void Start()
    {
        showIcon();
        multiplayerToggle.isOn = Dat.multiplayerActive;
        wifiToggle.isOn = Dat.sameWifi;
        multiplayerToggle.changed = multiplayerToggleChanged;
        wifiToggle.changed = wifiToggleChanged;
        loadIp();
        wifiToggleChanged();
        version.text = versionText(Application.version, SpanishText.isSpanish());
    }

    public static string versionText(string appVersion, bool spanish) => spanish
        ? "*versión: " + appVersion + " - Asegúrate que tenéis la misma versión"
        : "version: " + appVersion + " - Make sure you have the same version";

    void showIcon()
    {
        if (multiplayerIcon != null) multiplayerIcon.sprite = multiplayerIconSprites[Dat.multiplayerActive ? 0 : 1];
    }

    /// <summary>A saved address of four dot-separated parts fills the four fields.</summary>
    public void loadIp()
    {
        var saved = Dat.serverIp;
        if (string.IsNullOrEmpty(saved)) return;
        var parts = saved.Split('.');
        if (parts.Length != 4) return;
        for (int i = 0; i < 4; i++) ipFields[i].text = parts[i];
    }

    /// <summary>The four fields joined by dots, whatever they hold.</summary>
    public string getIp() => string.Join(".", ipFields.Select(f => f.text));

    public void wifiToggleChanged()
    {
        Dat.sameWifi = wifiToggle.isOn;
        bool typed = !Dat.sameWifi;
        foreach (var field in ipFields) field.gameObject.SetActive(typed);
        warningPanel.SetActive(typed);
        ipDotText.SetActive(typed);
    }

    public void multiplayerToggleChanged()
    {
        Dat.multiplayerActive = multiplayerToggle.isOn;
        showIcon();
    }

    public void enableDisablePanelView()
    {
        panel.SetActive(!panel.activeSelf);
        if (panel.activeSelf) MyIp.getMyIp(this, getMyIpCallback);
        else foreach (var field in ipFields) field.stopEditing();
        enableMultiTouchButton(!panel.activeSelf);
        Dat.serverIp = getIp();
    }

    /// <summary>
    /// While the panel is open the menu behind it holds still: its pages and its keys (the panel's own
    /// veil keeps touches from reaching the level buttons, and its buttons need the touch controller).
    /// </summary>
    public void enableMultiTouchButton(bool enable)
    {
        var menu = MenuController.instance;
        if (menu == null || menu.destroyed) return;
        if (menu.menuScroll != null) menu.menuScroll.enabled = enable;
        var keys = menu.GetComponent<MenuKeys>();
        if (keys != null) keys.enabled = enable;
    }

    public void connectButton()
    {
        Dat.serverIp = getIp();
        MultiplayerGameClient.connectButton();
    }

    public void getMyIpCallback(string ip) => ipText.text = YOUR_IP + ip;

    public override void Update()
    {
        if (!Util.clickBackButton()) return;
        if (isOpen) enableDisablePanelView();
        else Util.allowBackButton();
    }
}
