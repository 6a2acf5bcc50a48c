using Common;
using System.Text;
using Scarab.Cli;

/// <summary>
/// What a game left behind, as one text to compare: the outcome and its game time, the diamonds,
/// every cell's tile with its state and its elements, the players and the mummies.
/// </summary>
static class GameState
{
    public static string of(HeadlessGame game, PlayOutcome outcome) =>
        outcome.result + " at " + outcome.gameTime + " ms, diamonds " + outcome.diamonds + "\n" + game.read(describe);

    /// <summary>The game as it stands now: the game time, the diamonds, the recording, the cells, the players and the mummies.</summary>
    public static string now(HeadlessGame game) => game.read(() =>
        EventManager.instance.gameTime + " ms, diamonds " + Counter.getNumDiamonds() + ", recorded " + ModeManager.instance.saveReplay.getReplayString() + "\n" + describe());

    static string describe()
    {
        var text = new StringBuilder();
        foreach (var player in new[] { Player.player0, Player.player1 })
            if (player != null)
                text.Append("player ").Append(player.tile?.pos.ToString() ?? "-").Append(player.isDead ? " dead" : "").Append(player.finishGame ? " finished" : "")
                    .Append(" carries ").Append(player.takenElement).Append(" bombs ").Append(player.numBombs).Append('\n');
        foreach (var ia in GameController.instance.mummys)
        {
            var mummy = ia.GetComponent<Mummy>();
            text.Append("mummy ").Append(mummy.tile?.pos.ToString() ?? "-").Append(mummy.isDead ? " dead " : " ").Append(mummy.mummyMovement.state).Append('\n');
        }
        var map = Map.map;
        for (int y = 0; y < map.GetLength(1); y++)
        {
            for (int x = 0; x < map.GetLength(0); x++)
            {
                var tile = map[x, y];
                text.Append(tile.type);
                if (tile is TGrass grass) text.Append(':').Append(grass.state);
                if (tile is TBlock block) text.Append(':').Append(block.visible);
                text.Append('[').AppendJoin(',', tile.elements.Select(e => e is Spikes s ? "spikes:" + s.activated : e.type.ToString())).Append("] ");
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
