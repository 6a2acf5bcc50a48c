namespace Common;

/// <summary>A playback back end of <see cref="AudioManager"/>. Paths are sound file names ("laser.wav").</summary>
public interface IAudio2D
{
    void initialize();
    void destroy();
    void loadSound(string path);
    void play(string path, float volume);
    /// <summary>Forgets every loaded sound.</summary>
    void clear();
}
