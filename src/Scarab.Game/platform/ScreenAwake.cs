using Host;

/// <summary>
/// Says once per run what becomes of the game's wish to keep the screen awake: a computer follows its
/// own power settings, so the wish is noted and nothing more is done.
/// </summary>
public class ScreenAwake : Component
{
    static readonly Global<bool> said = new();

    public override void Update()
    {
        if (said.Value || Screen.sleepTimeout != SleepTimeout.NeverSleep) return;
        said.Value = true;
        Debug.Log("Keep the screen awake: the computer's own power settings decide");
        Destroy(this);
    }
}
