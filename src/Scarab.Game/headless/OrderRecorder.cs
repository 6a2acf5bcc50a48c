using System.Globalization;
using Common;
using Host;

/// <summary>What recording an orders text gave: the game as played, where it stopped short, and the recording played back.</summary>
public sealed record RecordResult(PlayOutcome played, string failure, PlayOutcome replayed)
{
    /// <summary>Every order was carried out, the player reached the door, and the recording does the same when played back.</summary>
    public bool solved => failure == null && played.result == PlayOutcome.FINISHED && replayed != null
        && replayed.result == PlayOutcome.FINISHED && replayed.diamonds == played.diamonds && replayed.gameTime == played.gameTime;
}

/// <summary>
/// Plays an orders text in the real game, headless and in normal mode, through an <see cref="OrderPlayer"/>;
/// the game's own recorder writes the replay text. The recording is then played back in a fresh game
/// to make sure it solves the level.
/// </summary>
public static class OrderRecorder
{
    /// <summary>Records <paramref name="orders"/> on level <paramref name="level"/> of <paramref name="assets"/>; throws <see cref="MapTextException"/> for a bad map.</summary>
    /// <param name="twoPlayer">Both players are played, each by the orders tagged for him, on the level's two-player map; the recording must take both out of the level.</param>
    public static RecordResult record(IAssetProvider assets, int level, List<Order> orders, Action<string> trace = null, bool twoPlayer = false) =>
        record(() => HeadlessGame.loadLevel(assets, level, twoPlayer, untilBothOut: true), orders, trace);

    /// <summary>Records <paramref name="orders"/> on the games <paramref name="fresh"/> makes (the first plays, the second plays the recording back).</summary>
    public static RecordResult record(Func<HeadlessGame> fresh, List<Order> orders, Action<string> trace = null)
    {
        var game = fresh();
        var player = new OrderPlayer(OrderPlayer.WAIT_LIMIT_MS, trace);
        string failure = null;
        int end;
        using (game.host.Enter())
        {
            try
            {
                if (Player.player1 != null)
                    OrderPlayer.playTogether(new[] { (player, mine(orders, 'a')), (new OrderPlayer(OrderPlayer.WAIT_LIMIT_MS, trace, 1), mine(orders, 'b')) });
                else
                {
                    if (orders.Find(o => o.player != 'a') is { } other)
                        throw new OrderFailedException(other, "an order for the second player, but this is a one-player game");
                    foreach (var order in orders) player.play(order);
                    player.settle();
                }
            }
            catch (OrderFailedException e)
            {
                failure = e.Message;
            }
            end = OrderPlayer.gameTime;
        }
        var played = game.run(end, OrderPlayer.FRAME_MS);
        if (failure == null && played.result == PlayOutcome.DEAD) failure = "the player died at " + OrdersText.number(played.gameTime) + " ms";
        // Two players: the level is won with one of them dead, but a solution takes both through.
        var behind = game.read(() => Player.player1 == null ? null
            : !Player.player0.finishGame ? "the first player" : !Player.player1.finishGame ? "the second player" : null);
        if (failure == null && played.result == PlayOutcome.FINISHED && behind != null) failure = behind + " did not go through the door";
        if (failure == null && played.result != PlayOutcome.FINISHED) failure = "the orders ended at " + OrdersText.number(played.gameTime) + " ms without reaching the door";
        PlayOutcome replayed = null;
        if (played.result == PlayOutcome.FINISHED)
        {
            var again = fresh();
            again.startReplay(played.recording);
            replayed = again.run(played.gameTime + OrderPlayer.WAIT_LIMIT_MS, HeadlessGame.REPLAY_FRAME_MS);
        }
        return new RecordResult(played, failure, replayed);
    }

    static IReadOnlyList<Order> mine(List<Order> orders, char player) => orders.FindAll(o => o.player == player);
}
