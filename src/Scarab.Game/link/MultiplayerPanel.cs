using Common;
using Host;
using MapEditor;

/// <summary>
/// The two-player panel of the level menu: whether this device serves the levels it starts (which
/// switches the link on), whether it opens to the local network to find or be found by the other
/// device (else the server's address in four fields, on this machine), this device's address, the
/// state of the link, the version both devices must share, and the button that connects as the
/// client. Tab or a gamepad's fourth button opens it; the arrows, Enter and the gamepad move through it.
/// </summary>
public class MultiplayerPanel : Component
{
    public const string YOUR_IP = "Your IP: ", YOUR_IP_SPANISH = "Tu IP: ";

    /// <summary>Index 0 while the two-player setting is on, 1 while it is off.</summary>
    public Sprite[] multiplayerIconSprites = new Sprite[2];
    public SpriteRenderer multiplayerIcon;
    public PanelSwitch multiplayerToggle, wifiToggle;
    public GameObject panel;
    public TextLabel ipText;
    public NameField[] ipFields = new NameField[4];
    public GameObject ipDotText, warningPanel;
    public TextLabel version;
    public TextLabel status;
    public SettingsFocus focus;
    /// <summary>A field was being typed in at the end of the last frame: its keys are not the panel's.</summary>
    bool typing;
    int lastStickX, lastStickY;
    /// <summary>This device's address as last shown, and the language the panel's own texts were last written in.</summary>
    string myIp;
    bool? textsSpanish;

    public bool isOpen => panel != null && panel.activeSelf;

    public override void Start()
    {
        showIcon();
        multiplayerToggle.isOn = Dat.multiplayerActive;
        LinkNetwork.enabled |= Dat.multiplayerActive;
        // Opening to the network is an act of this run (a switch press, or --lan), never a saved setting.
        wifiToggle.isOn = LinkNetwork.openToLocalNetwork;
        multiplayerToggle.changed = multiplayerToggleChanged;
        wifiToggle.changed = wifiToggleChanged;
        loadIp();
        wifiToggleChanged();
        showTexts();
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
        LinkNetwork.openToLocalNetwork = wifiToggle.isOn;
        showOwnAddress();
        bool typed = !Dat.sameWifi;
        foreach (var field in ipFields) field.gameObject.SetActive(typed);
        warningPanel.SetActive(typed);
        ipDotText.SetActive(typed);
    }

    public void multiplayerToggleChanged()
    {
        Dat.multiplayerActive = multiplayerToggle.isOn;
        showIcon();
        LinkNetwork.enabled = multiplayerToggle.isOn;
        if (multiplayerToggle.isOn) return;
        // Off: the sockets close, and the network is shut again.
        if (wifiToggle.isOn) wifiToggle.click();
        if (MultiplayerGameClient.instance is { destroyed: false } client) Destroy(client.gameObject);
        LinkStatus.set("");
    }

    /// <summary>This device's address as the other device would use it: on this machine until the network is opened.</summary>
    void showOwnAddress()
    {
        if (ipText == null) return;
        try { getMyIpCallback(UdpData.GetLocalIPAddress()); }
        catch (InvalidOperationException e)
        {
            myIp = null;
            ipText.text = e.Message;
        }
    }

    public void enableDisablePanelView()
    {
        panel.SetActive(!panel.activeSelf);
        if (panel.activeSelf)
        {
            showOwnAddress();
            MyIp.getMyIp(this, getMyIpCallback);
        }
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

    /// <summary>Connecting is using the link: the two-player switch goes on with it.</summary>
    public void connectButton()
    {
        Dat.serverIp = getIp();
        if (!multiplayerToggle.isOn) multiplayerToggle.click();
        MultiplayerGameClient.connectButton();
    }

    public void getMyIpCallback(string ip)
    {
        myIp = ip;
        showTexts();
    }

    /// <summary>The version and the address are written here rather than by the text table, so a change of language writes them again.</summary>
    void showTexts()
    {
        textsSpanish = Language.spanish;
        if (version != null) version.text = versionText(Application.version, Language.spanish);
        if (ipText != null && myIp != null) ipText.text = (Language.spanish ? YOUR_IP_SPANISH : YOUR_IP) + myIp;
    }

    public override void Update()
    {
        if (textsSpanish != Language.spanish) showTexts();
        if (status != null && isOpen) status.text = LinkStatus.text;
        if (typing) return;
        if (!isOpen && opensPanel() && MenuController.instance is { panelOpen: false }) enableDisablePanelView();
        else if (isOpen && (Input.GetKeyDown(KeyCode.Tab) || Input.GetKeyDown(KeyCode.JoystickButton3))) enableDisablePanelView();
        else if (isOpen && focus != null)
        {
            if (!focus.handleKeys()) return;
            var (x, y) = stick();
            if (y != 0) focus.moveBy(y);
            else if (x != 0) focus.sidewaysBy(x);
            else if (Input.GetKeyDown(KeyCode.JoystickButton0)) focus.press();
        }
        if (!Util.clickBackButton()) return;
        if (isOpen) enableDisablePanelView();
        else Util.allowBackButton();
    }

    static bool opensPanel() => Input.GetKeyDown(KeyCode.Tab) || Input.GetKeyDown(KeyCode.JoystickButton3);

    /// <summary>A new push of the left stick or the d-pad: -1, 0 or 1 on each axis, down being +1.</summary>
    (int x, int y) stick()
    {
        int x = Math.Sign(Math.Round(Input.GetAxis("Axis1") + Input.GetAxis("Axis5")));
        int y = Math.Sign(Math.Round(Input.GetAxis("Axis2") + Input.GetAxis("Axis6")));
        var push = (x != lastStickX ? x : 0, y != lastStickY ? y : 0);
        (lastStickX, lastStickY) = (x, y);
        return push;
    }

    public override void LateUpdate() => typing = ipFields.Any(f => f != null && f.editing);
}
