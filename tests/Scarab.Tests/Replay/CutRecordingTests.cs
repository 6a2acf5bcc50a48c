using Host;
using Xunit;

/// <summary>
/// A recording cut at any moment of the game and played back to that game time stands where the
/// game stood when it was cut, at any frame length: the search sets out again from such places.
/// </summary>
public class CutRecordingTests
{
    // The player, a switch (H), the block it works (O), open floor.
    const string SWITCH = "0501" + "PHO  " + "00";

    [Theory]
    // Each press comes the very millisecond the switch has come to rest from the last.
    [InlineData(SWITCH, "right 1\ntake\nwait 500\ntake\nwait 500\ntake\n")]
    // Presses while the switch still moves do nothing, live or played back.
    [InlineData(SWITCH, "right 1\ntake\ntake\nwait 200\ntake\nwait 300\ntake\n")]
    public void A_recording_played_back_to_where_it_was_cut_stands_where_the_game_stood(string map, string orders)
    {
        var game = ReplayRig.load(map);
        var cuts = new List<(string recording, int time, string state)>();
        using (game.host.Enter())
        {
            var player = new OrderPlayer(OrderPlayer.WAIT_LIMIT_MS);
            foreach (var order in OrdersText.parse(orders))
            {
                player.play(order);
                Assert.True(player.untilReady(), order.text);
                cuts.Add((ModeManager.instance.saveReplay.getReplayString(), OrderPlayer.gameTime, state(game)));
            }
        }
        foreach (var frameMs in new[] { 5.0, 16, 250, 1000 })
            foreach (var cut in cuts)
            {
                var again = ReplayRig.load(map);
                again.startReplay(cut.recording);
                again.run(cut.time, frameMs);
                Assert.Equal((cut.time, cut.state), again.read(() => (OrderPlayer.gameTime, state(again))));
            }
    }

    /// <summary>The cells, the player's place and side, and what the search tells places apart by (switches, blocks).</summary>
    static string state(HeadlessGame game) =>
        game.fingerprint() + Player.player0.tile.pos + (Player.player0.isLeft ? " left " : " right ") + SearchLook.place();
}
