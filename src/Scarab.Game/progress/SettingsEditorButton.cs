using Common.Buttons;
using Host;

/// <summary>The level selection's way into the map editor; it calls attention to itself for a player who has played a while and never opened it.</summary>
public class EditorButton : Component
{
    public const string PREFAB = "Prefabs/Menu/EditorButton";
    public const string EDITOR_EVER_ENTERED = "EDITOR_EVER_ENTERED";
    public const string EDITOR_SCENE = "editor";
    /// <summary>Diamonds of the first three worlds beyond which the button calls attention.</summary>
    const int ATTENTION_DIAMONDS = 100;

    public bool everEntered;

    public override void Awake()
    {
        everEntered = PlayerPrefs.HasKey(EDITOR_EVER_ENTERED);
        bool attention = !everEntered && Dat.getWorldDiamonds(0) + Dat.getWorldDiamonds(1) + Dat.getWorldDiamonds(2) > ATTENTION_DIAMONDS;
        if (GetComponent<AnimatedButton>() is { } pulse) pulse.animationON = attention;
    }

    public void openEditor()
    {
        PlayerPrefs.SetInt(EDITOR_EVER_ENTERED, Dat.readInt(EDITOR_EVER_ENTERED, 0) + 1);
        if (host.Scenes.IsRegistered(EDITOR_SCENE)) host.Scenes.LoadScene(EDITOR_SCENE);
        else Debug.LogWarning("The map editor is not available here");
    }
}
