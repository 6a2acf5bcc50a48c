using System.Globalization;
using Common;

/// <summary>An orders text refused before anything was played.</summary>
public sealed class OrdersTextException : FormatException
{
    public OrdersTextException(string message) : base(message) { }
}

public enum EOrderKind { move, face, shoot, bomb, take, use, wait, waitUntil, waitMummy, waitPartner }

/// <summary>
/// One line of an orders text. A move holds its direction for <see cref="count"/> cells, or until the
/// player is in <see cref="target"/>; a wait lasts <see cref="ms"/>, or lasts until game time
/// <see cref="ms"/>, or until a mummy (or the other player) is in <see cref="target"/>. <see cref="player"/>
/// is 'a' for the first player, 'b' for the second.
/// </summary>
public sealed record Order(int line, string text, EOrderKind kind, EDirection direction = EDirection.nothing,
    int count = 0, Point? target = null, int ms = 0, char player = 'a');

/// <summary>
/// Reads the readable list of orders a solution is written in, one order a line:
/// <c>right 3</c>, <c>left until 5,2</c>, <c>face left</c>, <c>shoot</c>, <c>bomb</c>, <c>take</c>,
/// <c>use</c>, <c>wait 500</c>, <c>wait until 12000</c>, <c>wait mummy 5,2</c>. "#" starts a comment.
/// For two players a line starts with the player it is for, <c>a:</c> (the first, also without a
/// tag) or <c>b:</c> (the second); each player's orders run side by side with the other's, and
/// <c>wait partner 5,2</c> stands still until the other player is in that cell.
/// </summary>
public static class OrdersText
{
    static readonly Dictionary<string, EDirection> directions = new(StringComparer.Ordinal)
    {
        ["left"] = EDirection.left, ["up"] = EDirection.up, ["right"] = EDirection.right, ["down"] = EDirection.down,
    };

    static readonly Dictionary<string, EOrderKind> actions = new(StringComparer.Ordinal)
    {
        ["shoot"] = EOrderKind.shoot, ["bomb"] = EOrderKind.bomb, ["take"] = EOrderKind.take, ["use"] = EOrderKind.use,
    };

    public static List<Order> parse(string text)
    {
        var orders = new List<Order>();
        var lines = (text ?? "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            char player = 'a';
            if (words[0].Length >= 2 && words[0][1] == ':' && words[0][0] is 'a' or 'b')
            {
                player = words[0][0];
                words = words[0].Length > 2 ? words.Skip(1).Prepend(words[0][2..]).ToArray() : words[1..];
                if (words.Length == 0) throw new OrdersTextException($"orders line {number(i + 1)}: \"{line.Trim()}\": an order is missing after the player");
            }
            orders.Add(order(i + 1, string.Join(' ', words), words) with { player = player });
        }
        return orders;
    }

    static Order order(int line, string text, string[] w)
    {
        var word = w[0].ToLowerInvariant();
        if (directions.TryGetValue(word, out var dir))
        {
            if (w.Length == 2) return new Order(line, text, EOrderKind.move, dir, count: positive(line, w[1]));
            if (w.Length == 3 && w[1] == "until") return new Order(line, text, EOrderKind.move, dir, target: cell(line, w[2]));
            throw bad(line, text, "a move is \"" + word + " N\" (N cells) or \"" + word + " until X,Y\"");
        }
        if (word == "face")
        {
            if (w.Length == 2 && directions.TryGetValue(w[1], out var side) && side is EDirection.left or EDirection.right)
                return new Order(line, text, EOrderKind.face, side);
            throw bad(line, text, "\"face left\" or \"face right\"");
        }
        if (actions.TryGetValue(word, out var action))
        {
            if (w.Length == 1) return new Order(line, text, action);
            throw bad(line, text, "\"" + word + "\" takes nothing after it");
        }
        if (word == "wait")
        {
            if (w.Length == 2) return new Order(line, text, EOrderKind.wait, ms: positive(line, w[1]));
            if (w.Length == 3 && w[1] == "until") return new Order(line, text, EOrderKind.waitUntil, ms: positive(line, w[2]));
            if (w.Length == 3 && w[1] == "mummy") return new Order(line, text, EOrderKind.waitMummy, target: cell(line, w[2]));
            if (w.Length == 3 && w[1] == "partner") return new Order(line, text, EOrderKind.waitPartner, target: cell(line, w[2]));
            throw bad(line, text, "\"wait MS\", \"wait until MS\", \"wait mummy X,Y\" or \"wait partner X,Y\"");
        }
        throw bad(line, text, "an order is a direction (left, up, right, down), face, shoot, bomb, take, use or wait");
    }

    static int positive(int line, string word)
    {
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        throw new OrdersTextException($"orders line {number(line)}: \"{word}\" is not a whole number above 0");
    }

    static Point cell(int line, string word)
    {
        var parts = word.Split(',');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int x)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int y))
            return new Point(x, y);
        throw new OrdersTextException($"orders line {number(line)}: \"{word}\" is not a cell X,Y such as 5,2");
    }

    static OrdersTextException bad(int line, string text, string expected) =>
        new($"orders line {number(line)}: \"{text}\": {expected}");

    public static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
