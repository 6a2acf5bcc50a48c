using System.Globalization;
using System.Text;
using Common;
using Host;

namespace Scarab.Tests.Players;

/// <summary>
/// A small map played headless through the game harness, with the sounds recorded and orders given
/// at exact game times. Rows are written top row first, as the map is read by eye.
/// </summary>
public sealed class PlayerRig : IDisposable
{
    public readonly GameHarness game;
    public readonly RecordingAudio audio = new();
    public readonly double frameMs;

    public PlayerRig(string[] rowsTopDown, double frameMs = 16, int level = 1, Action<GameHarness> arrange = null)
    {
        this.frameMs = frameMs;
        game = GameHarness.Play(mapText(rowsTopDown), level, g =>
        {
            g.host.Audio = audio;
            AudioManager.create();
            arrange?.Invoke(g);
        });
    }

    public static PlayerRig Play(params string[] rowsTopDown) => new(rowsTopDown);

    /// <summary>The map text of rows given top row first.</summary>
    public static string mapText(string[] rowsTopDown)
    {
        int w = rowsTopDown[0].Length, h = rowsTopDown.Length;
        var text = new StringBuilder(w.ToString("00", CultureInfo.InvariantCulture) + h.ToString("00", CultureInfo.InvariantCulture));
        for (int row = h - 1; row >= 0; row--) text.Append(rowsTopDown[row]);
        return text.ToString();
    }

    public Player player => game.player0;
    public Point cell => player.tile.pos;
    public int gameTime => game.gameTime;
    public Tile tile(int x, int y) => game.tile(x, y);
    public string replay => ModeManager.instance.saveReplay.getReplayString();

    /// <summary>
    /// Gives an order at exactly game time <paramref name="t"/> and lets the frame of that instant
    /// run, so what the order starts starts at <paramref name="t"/> whatever the frame length.
    /// </summary>
    public PlayerRig order(int t, EOrders order, object param = null)
    {
        runTo(t);
        game.Order(t, order, param);
        game.Frames(1, 0);
        return this;
    }

    /// <summary>
    /// Gives the orders of a script such as "0R 100P 400S": a game time, then L, U, R or D to move,
    /// P to stop, S to shoot, B for a bomb, G to take or drop, X to use, K1 to K3 for a buff.
    /// </summary>
    public PlayerRig play(string script)
    {
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int i = 0;
            while (char.IsDigit(token[i])) i++;
            int t = int.Parse(token[..i], CultureInfo.InvariantCulture);
            var what = token[i..];
            switch (what)
            {
                case "L": order(t, EOrders.move, EDirection.left); break;
                case "U": order(t, EOrders.move, EDirection.up); break;
                case "R": order(t, EOrders.move, EDirection.right); break;
                case "D": order(t, EOrders.move, EDirection.down); break;
                case "P": order(t, EOrders.stopMoving); break;
                case "S": order(t, EOrders.pistol); break;
                case "B": order(t, EOrders.bomb); break;
                case "G": order(t, EOrders.takeOrDropObject); break;
                case "X": order(t, EOrders.useObject); break;
                default:
                    if (what.Length != 2 || what[0] != 'K') throw new ArgumentException("unknown order " + token);
                    order(t, EOrders.activateBuff, what[1].ToString());
                    break;
            }
        }
        return this;
    }

    /// <summary>The second player of a two-player game steps off in <paramref name="direction"/> at exactly <paramref name="t"/>, as the server does for the client's order.</summary>
    public PlayerRig secondPlayerMoves(int t, EDirection direction)
    {
        runTo(t);
        UserOrders.instance.orderGoDirection(Player.player1, direction);
        game.Frames(1, 0);
        return this;
    }

    public PlayerRig runTo(int t)
    {
        game.RunUntil(t, frameMs);
        return this;
    }

    /// <summary>The file names of the sounds played so far, in order.</summary>
    public List<string> sounds => audio.Played.Select(p => Path.GetFileName(p.path)).ToList();

    public int played(string file) => sounds.Count(s => s == file);

    /// <summary>The state the character's animation controller was given.</summary>
    public EPlayerAnimations pose => (EPlayerAnimations)player.gameObject.GetComponentInChildren<Animator>(true).GetInteger(Animator.PARAMETER);

    public void Dispose() => game.Dispose();
}
