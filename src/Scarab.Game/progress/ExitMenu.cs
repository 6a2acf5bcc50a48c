using Common;
using Host;

/// <summary>The exit confirmation: cancel removes it, exit quits the application. Esc cancels and Enter exits from the keyboard.</summary>
public class ExitMenu : Component
{
    /// <summary>Opens the confirmation unless it is already up.</summary>
    public static GameObject open()
    {
        foreach (var root in HostContext.Current.RootObjects)
            if (root.GetComponent<ExitMenu>() is { destroyed: false }) return root;
        var prefabs = HostContext.Current.Prefabs;
        InGamePrefabs.register(prefabs);
        return prefabs.Instantiate(InGamePrefabs.EXIT_MENU_PREFAB);
    }

    int openedAt;

    public override void Awake() => openedAt = time.frameCount;

    public override void Update()
    {
        // the press that opened it is not also the press that closes it
        if (time.frameCount == openedAt) return;
        if (U.clickBackButton()) cancelClick();
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) exitClick();
    }

    public void cancelClick() => GameObject.Destroy(gameObject);

    public void exitClick() => Application.Quit();
}
