/// <summary>
/// How a search for a way through a level runs. <see cref="budget"/> candidate orders end it
/// deterministically (null: no limit but the time cap); <see cref="seconds"/> is only an outer cap.
/// <see cref="firstWay"/> ends the search at the first way through the door, as it is.
/// </summary>
public sealed record SolveOptions(long? budget = null, double seconds = 60, bool allDiamonds = false, int threads = 1,
    int seed = 0, bool ignoreItems = false, bool firstWay = false)
{
    public const double DEFAULT_SECONDS = 60;
}

/// <summary>
/// The best way found. <see cref="solved"/>: the door was reached (with every diamond of the level,
/// when all were asked for). <see cref="orders"/> is an orders text that <c>scarab record</c> plays,
/// <see cref="replay"/> the recording it makes.
/// </summary>
public sealed record SolveResult(bool solved, bool finished, int diamonds, int totalDiamonds, int gameTime, string orders,
    string replay, long tried, double seconds);

/// <summary>
/// Where a running search stands, for a progress line or bar. <see cref="lost"/> counts the walks
/// whose recording, played back, did not bring the game back to their place.
/// </summary>
public sealed record SolveProgress(long tried, long budget, double seconds, double secondsCap, int bestDiamonds,
    int bestGameTime, bool finished, int mostDiamondsHeld, int places, int lost);
