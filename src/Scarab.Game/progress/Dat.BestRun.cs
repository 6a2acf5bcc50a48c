using Host;

/// <summary>A level's best run: the most diamonds, then the shortest game time from the start to the door.</summary>
public sealed record BestRun(int diamonds, int timeMs, string replay)
{
    public bool isBeatenBy(int otherDiamonds, int otherTimeMs) =>
        otherDiamonds > diamonds || (otherDiamonds == diamonds && otherTimeMs < timeMs);
}

public static partial class Dat
{
    const string BEST_DIAMONDS = "BEST_DIAMONDS_";
    const string BEST_TIME = "BEST_TIME_";
    const string BEST_RECORD = "BEST_RECORD_";

    /// <summary>The best run kept for the level, or null when none is (or what is stored cannot be read).</summary>
    public static BestRun getBestRun(int level)
    {
        if (!tryReadInt(key(BEST_TIME, level), 1, int.MaxValue, out int timeMs)) return null;
        if (!tryReadInt(key(BEST_DIAMONDS, level), 0, int.MaxValue, out int diamonds)) return null;
        return new BestRun(diamonds, timeMs, readString(key(BEST_RECORD, level)));
    }

    /// <summary>Keeps a won run's diamonds, time and recording when it beats the level's best; true when it did.</summary>
    public static bool keepRunIfBest(int level, int diamonds, int timeMs, string replay)
    {
        var best = getBestRun(level);
        if (best != null && !best.isBeatenBy(diamonds, timeMs)) return false;
        PlayerPrefs.SetString(key(BEST_RECORD, level), replay ?? "");
        PlayerPrefs.SetInt(key(BEST_DIAMONDS, level), diamonds);
        PlayerPrefs.SetInt(key(BEST_TIME, level), timeMs);
        return true;
    }
}
