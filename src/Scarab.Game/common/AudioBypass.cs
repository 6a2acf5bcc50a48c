using Host;

namespace Common;

/// <summary>
/// The Android sound-pool plug-in "com.quillorn.androidaudiobypass.AudioBypass", as an Android front
/// end hands it to the game. A desktop build has none.
/// </summary>
public interface IAudioBypassClass
{
    /// <summary>The plug-in's static "createInstance".</summary>
    IAudioBypass createInstance(object activityContext);
}

/// <summary>One sound pool of the plug-in.</summary>
public interface IAudioBypass
{
    /// <summary>Registers a sound file; the id plays it.</summary>
    int register(string path);
    /// <summary>Returns the stream id, or −1 when the pool could not play.</summary>
    int play(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate);
    void destroy();
}

/// <summary>Where the platform puts the plug-in class and its current activity.</summary>
public static class AudioBypass
{
    static readonly Global<IAudioBypassClass> plugin = new();
    static readonly Global<object> activity = new();

    /// <summary>The plug-in class, or none on a platform without it.</summary>
    public static IAudioBypassClass pluginClass { get => plugin.Value; set => plugin.Value = value; }

    /// <summary>The host's current activity, passed to the plug-in.</summary>
    public static object currentActivity { get => activity.Value; set => activity.Value = value; }
}
