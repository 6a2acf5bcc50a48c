using Host;
using Microsoft.Xna.Framework.Audio;

namespace Scarab.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's SoundEffect (OpenAL); the music channel is one looping instance. When the
/// machine has no audio device, every clip plays as silence and the log says so once.
/// </summary>
public sealed class MonoGameAudio : IAudioOutput
{
    sealed class Clip : AudioClip
    {
        public readonly SoundEffect effect;
        public Clip(string path, SoundEffect effect) : base(path) => this.effect = effect;
    }

    readonly Log log;
    /// <summary>Each file is read once: the menus and the levels ask for their tunes again every time they open.</summary>
    readonly Dictionary<string, Clip> loaded = new();
    bool silent;
    Clip loopClip;
    SoundEffectInstance loop;

    public MonoGameAudio(Log log)
    {
        this.log = log;
        // Opening the device here, once, so that a machine without one is known before any sound plays.
        Guard(() => { using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono); });
    }

    public bool isSilent => silent;

    public AudioClip Load(string path)
    {
        if (silent) return new AudioClip(path);
        if (loaded.TryGetValue(path, out var known) && !known.effect.IsDisposed) return known;
        try
        {
            return loaded[path] = new Clip(path, SoundEffect.FromFile(path));
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
            return new AudioClip(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or NotSupportedException or InvalidOperationException)
        {
            log.Warning($"Sound {path} cannot be loaded ({e.Message})");
            return null;
        }
    }

    public void Play(AudioClip clip, float volume)
    {
        if (silent || clip is not Clip c || c.effect.IsDisposed) return;
        // Guarded here rather than through Guard: a lambda on the clip would be made with every sound.
        try { c.effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f); }
        catch (InstancePlayLimitException) { } // too many sounds at once: this one is skipped
        catch (Exception e) when (IsDeviceFailure(e)) { GoSilent(e); }
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
        if (silent || clip is not Clip c || c.effect.IsDisposed) return;
        Guard(() =>
        {
            if (loopClip != c)
            {
                StopLoop();
                loopClip = c;
                loop = c.effect.CreateInstance();
                loop.IsLooped = true;
            }
            loop.Volume = Math.Clamp(volume, 0f, 1f);
            if (loop.State == SoundState.Paused) loop.Resume();
            else if (loop.State == SoundState.Stopped) loop.Play();
        });
    }

    public void PauseLoop()
    {
        if (loop != null) Guard(() => { if (loop.State == SoundState.Playing) loop.Pause(); });
    }

    public void StopLoop()
    {
        if (loop == null) return;
        var ending = loop;
        loop = null;
        loopClip = null;
        Guard(() =>
        {
            ending.Stop();
            ending.Dispose();
        });
    }

    /// <summary>Runs a sound call; a missing or broken audio device turns all sound off with one warning.</summary>
    void Guard(Action call)
    {
        if (silent) return;
        try { call(); }
        catch (Exception e) when (IsDeviceFailure(e)) { GoSilent(e); }
    }

    static bool IsDeviceFailure(Exception e) => e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException;

    void GoSilent(Exception e)
    {
        if (silent) return;
        silent = true;
        log.Warning($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game plays without sound");
    }
}
