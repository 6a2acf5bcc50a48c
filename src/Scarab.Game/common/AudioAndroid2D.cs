/*
 * Keeps the id the plug-in gave each sound path and plays by that id. initialize has to run first,
 * since it creates the pool and empties the map; loadSound then registers a path once, and play
 * registers an unknown path on the spot. Without a pool nothing enters the map, so play gives up
 * after its warning.
 */
using Host;

namespace Common;

/// <summary>Plays through the Android sound-pool plug-in. Without the plug-in it registers and plays nothing.</summary>
public class AudioAndroid2D : IAudio2D
{
    object activityContext;
    IAudioBypass audioBypassInstance;
    readonly Dictionary<string, int> soundIdDic = new();

    public void initialize()
    {
        soundIdDic.Clear();
        activityContext = AudioBypass.currentActivity;
        audioBypassInstance = AudioBypass.pluginClass?.createInstance(activityContext);
    }

    public void loadSound(string path)
    {
        if (!soundIdDic.ContainsKey(path)) registerSoundFile(path);
    }

    void registerSoundFile(string path)
    {
        if (audioBypassInstance != null) soundIdDic[path] = audioBypassInstance.register(path);
    }

    public void play(string path, float volume)
    {
        if (!soundIdDic.TryGetValue(path, out int id))
        {
            Debug.LogWarning("Playind sound not loaded: " + path);
            registerSoundFile(path);
            // Still missing when there is no pool, because registerSoundFile stored nothing.
            if (!soundIdDic.TryGetValue(path, out id)) return;
        }
        playSound(id, volume);
    }

    void playSound(int id, float volume)
    {
        if (audioBypassInstance == null) return;
        if (audioBypassInstance.play(id, volume, volume, 1, 0, 1f) == -1) Debug.LogWarning("PlaySound id=" + id + " failed");
    }

    public void destroy()
    {
        if (audioBypassInstance == null) return;
        Debug.Log("Shutting down SoundPool");
        audioBypassInstance.destroy();
        audioBypassInstance = null;
    }

    public void clear()
    {
        Debug.Log("Shutting down SoundPool");
        audioBypassInstance?.destroy();
        // Starts a new pool with an empty map, so each path is registered again on its next load
        // or play.
        initialize();
    }
}
