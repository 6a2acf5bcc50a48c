using Common;
using Host;

namespace Scarab.Tests.Audio;

/// <summary>A host with a scheduler and the sound service, playing into a recording output.</summary>
sealed class AudioRig : IDisposable
{
    public readonly HostContext host = new("audio");
    public readonly RecordingAudio output;
    public readonly List<LogEntry> log;
    public readonly EventManager events;
    readonly HostContext.Scope scope;

    /// <param name="loads">Which sound files exist; by default all of them.</param>
    public AudioRig(Func<string, bool> loads = null, bool soundOn = true, float masterVolume = 1, IAudioBypassClass plugin = null)
    {
        host.Log.WriteToConsole = false;
        log = host.Log.Capture();
        scope = host.Enter();
        output = new RecordingAudio(loads);
        host.Audio = output;
        Dat.soundEnabled = soundOn;
        Dat.masterVolume = masterVolume;
        AudioBypass.pluginClass = plugin;
        events = new GameObject("events").AddComponent<EventManager>();
        AudioManager.create();
    }

    public void Frame(int ms = 1) => host.Step(ms);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>What reached the output, as (file name, volume).</summary>
    public List<(string file, float volume)> Played => output.Played.Select(p => (Path.GetFileName(p.path), p.volume)).ToList();

    public List<LogEntry> Logged(LogLevel level) => log.Where(e => e.Level == level).ToList();

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }
}
