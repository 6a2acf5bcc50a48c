using System.Collections;
using Common;
using Host;

/// <summary>
/// The state the whole run shares: which level is played, the two-player role, the editor map.
/// One copy per host context.
/// </summary>
public static class Util
{
    sealed class State
    {
        public int CURRENT_MAP = -1;
        public int CURRENT_WORLD;
        public string EDITOR_MAP;
        public EMultiplayer MULTIPLAYER;
        public readonly BackButtonGate backButton = new();
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    /// <summary>The level played, from 1; -1 is the editor map.</summary>
    public static int CURRENT_MAP { get => state.CURRENT_MAP; set => state.CURRENT_MAP = value; }
    public static int CURRENT_WORLD { get => state.CURRENT_WORLD; set => state.CURRENT_WORLD = value; }
    public static string EDITOR_MAP { get => state.EDITOR_MAP; set => state.EDITOR_MAP = value; }
    public static EMultiplayer MULTIPLAYER { get => state.MULTIPLAYER; set => state.MULTIPLAYER = value; }
    public static float lastBackButtonClick { get => state.backButton.lastClick; set => state.backButton.lastClick = value; }

    /// <summary>Waits <paramref name="delay"/> seconds of the scaled clock (frozen at time scale 0), then runs <paramref name="function"/>.</summary>
    public static IEnumerator functionWithDelay(Action function, float delay)
    {
        yield return new WaitForSeconds(delay);
        function();
    }

    /// <summary>Every bit of <paramref name="group2"/> is set in <paramref name="group1"/>.</summary>
    public static bool isGroup(EElementGroup group1, EElementGroup group2) => (group1 & group2) == group2;

    /// <summary>The back key went down this frame and no one took a press at this scaled clock reading yet.</summary>
    public static bool clickBackButton() => state.backButton.tryAccept(U.backKeyWentDown(), HostContext.Current.Time.time);

    public static void allowBackButton()
    {
        lastBackButtonClick = 0;
        BackButtonGate.handBack();
    }
}
