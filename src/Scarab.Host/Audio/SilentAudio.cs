namespace Host;

/// <summary>No sound: the output of headless hosts. Every clip loads, nothing is heard.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public AudioClip Load(string path) => path == null ? null : new AudioClip(path);
    public void Play(AudioClip clip, float volume) { }
    public void PlayLoop(AudioClip clip, float volume) { }
    public void PauseLoop() { }
    public void StopLoop() { }
}
