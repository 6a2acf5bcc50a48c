using Host;

/// <summary>
/// The lost attempts in a row at one level, for this run of the game: after three, the restart menu
/// offers to show the level's stored solution. A win, or an attempt at another level, starts the count again.
/// </summary>
public static class LossStreak
{
    public const int LOSSES_BEFORE_HELP = 3;

    static readonly Global<(int level, int losses)> streak = new();

    public static void lost(int level)
    {
        var s = streak.Value;
        streak.Value = (level, s.level == level ? s.losses + 1 : 1);
    }

    public static void won(int level) => streak.Value = (level, 0);

    public static int losses(int level) => streak.Value.level == level ? streak.Value.losses : 0;

    /// <summary>The level was lost three times in a row and has a solution to show.</summary>
    public static bool offersShowMe(int level) => losses(level) >= LOSSES_BEFORE_HELP && ShowMe.solution(level) != null;
}
