using Common;
using Scarab.Cli;
using Xunit;

/// <summary>
/// When what held a shielded player up is blown away, or dies under him, he stands in what is left
/// and looks again: he falls, he no longer climbs or uses the old tile, and his next wish is refused.
/// </summary>
public class LostFootingTests
{
    public record Case(string name, string map, string replay, int x, int y, int diamonds, string recorded, string refused)
    {
        public override string ToString() => name;
    }

    public static readonly TheoryData<Case> cases = new()
    {
        // A big bomb on the rope: the player drops three cells onto the diamond.
        new Case("rope blown away", "0505SSC00SS000SS000PXR0000000", "0Kaa0Ra400Ga1Ra400Xa", 3, 1, 1, "0Kaa0Ra400Ga1Ra400Xa", null),
        // A big bomb on the ladder: he drops onto the top of what is left of it and cannot climb out of the empty cell.
        new Case("ladder blown away", "0506SSSSSSSL00SSL00SSL00PXL0000000", "0Kaa0Ra400Ga1Ra400Xa5200Ua", 3, 3, 0, "0Kaa0Ra400Ga1Ra400Xa", "ERROR al ejecutar evento Mover: up 6001"),
        // The key door is gone: the key is kept.
        new Case("key door blown away", "0501PX3K0", "0Kaa0Ra400Ga1Ra399Xa1Ra400Ga1La100La2699Xa", 3, 1, 0, "0Kaa0Ra400Ga1Ra399Xa1Ra400Ga1La100La", "ERROR al ejecutar evento Usar Objecto"),
        // His bomb kills the mummy he stands on: he drops into its pit and cannot walk out right.
        new Case("mummy killed underfoot", "0303SSSSESP00", "0Kac0Kaa0Ra400Ba3500Ra", 2, 2, 0, "0Kac0Kaa0Ra400Ba", "ERROR al ejecutar evento Mover: right 3900"),
    };

    [Theory]
    [MemberData(nameof(cases))]
    public void A_player_whose_support_vanished_stands_in_what_is_left(Case c)
    {
        foreach (int frameMs in new[] { 16, 250 })
        {
            var game = HeadlessGame.loadMap(c.map, twoPlayer: false);
            game.startReplay(c.replay);
            var outcome = game.run(8000, frameMs);
            Assert.Equal((PlayOutcome.TIMEOUT, c.diamonds, c.recorded), (outcome.result, outcome.diamonds, outcome.recording));
            Assert.Equal(c.refused == null ? Array.Empty<string>() : new[] { c.refused }, outcome.log);
            game.read(() =>
            {
                var player = Player.player0;
                Assert.False(player.isDead);
                Assert.Equal(new Point(c.x, c.y), player.tile.pos);
                Assert.Same(Map.map[c.x, c.y], player.tile);
                Assert.Contains(player, player.tile.elements);
                return 0;
            });
        }
    }
}
