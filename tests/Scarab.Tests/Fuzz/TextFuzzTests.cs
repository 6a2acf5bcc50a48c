/*
 * Makes each case from its seed: RandomLevel gives a valid level, and mutate damages its map text
 * or a recording of its script. A parser called directly then gives the verdict that the other
 * entry points must share. A refused text must raise the parser's exception type from the loading
 * call as well, while an accepted one goes on to be played for a fixed stretch of game time.
 */
using System.Text;
using Common;
using Scarab.Cli;
using Xunit;

/// <summary>
/// Damaged and random texts where a map or a replay is expected: the checker, the loader and the
/// replay reader either take them or refuse them with their own error, never with anything else,
/// and whatever they take can be played.
/// </summary>
public class TextFuzzTests
{
    /// <summary>
    /// Besides letters and digits it has line breaks, a tab, signs, an accented letter, NUL and
    /// U+FFFF, so an edit can hit characters that trimming or number parsing treats specially.
    /// </summary>
    const string ALPHABET = "0123456789:;<=GLSRMFWD37CBPNKEVIXTQ456anHOYUJbmoz \n\r\t-+.,é\u0000\uFFFF";

    public static TheoryData<int> seeds() => FuzzSeeds.range(1, 150);

    /// <summary>A valid text with a few characters replaced, inserted or removed, or cut short; now and then pure noise.</summary>
    static string mutate(FuzzRandom random, string text)
    {
        if (random.chance(10))
        {
            var noise = new StringBuilder();
            // The upper bound of range is exclusive, as the index into ALPHABET needs, so n can be
            // 0 and the noise an empty text.
            int n = random.range(0, 40);
            for (int i = 0; i < n; i++) noise.Append(ALPHABET[random.range(0, ALPHABET.Length)]);
            return noise.ToString();
        }
        var s = new StringBuilder(text);
        int edits = random.range(1, 5);
        for (int i = 0; i < edits; i++)
        {
            // The extra 1 lets at equal s.Length, a valid place to insert or cut. Replacing and
            // removing need a character there, so their guards turn such an edit into no change;
            // on an emptied text only the insertion does anything.
            int at = random.range(0, s.Length + 1);
            char c = ALPHABET[random.range(0, ALPHABET.Length)];
            switch (random.range(0, 4))
            {
                case 0 when at < s.Length: s[at] = c; break;
                case 1: s.Insert(at, c); break;
                case 2 when at < s.Length: s.Remove(at, 1); break;
                case 3: s.Length = at; break;
            }
        }
        return s.ToString();
    }

    [Theory]
    [MemberData(nameof(seeds))]
    public void A_damaged_map_text_is_refused_with_its_error_or_loads_and_plays(int seed)
    {
        var random = new FuzzRandom((ulong)seed);
        string text = mutate(random, new RandomLevel((ulong)seed).map);
        string why = "map text \"" + text + "\"";
        // This verdict is the yardstick: the checker must agree with it in solo, two-player and
        // editor mode alike.
        bool valid = MapText.tryParse(text, out _, out _);
        foreach (var (twoPlayer, editor) in new[] { (false, false), (true, false), (false, true) })
        {
            var (json, error) = CheckMapCommand.check(text, twoPlayer, editor);
            Assert.True(valid ? json != null : error != null, why);
        }
        if (!valid)
        {
            Assert.Throws<MapTextException>(() => HeadlessGame.loadMap(text, twoPlayer: false));
            return;
        }
        var game = HeadlessGame.loadMap(text, twoPlayer: false);
        // No assertion follows the run, because getting to 4000 ms without an exception is the
        // check.
        game.order(0, EOrders.move, EDirection.right);
        game.order(700, EOrders.pistol);
        game.order(1400, EOrders.move, EDirection.left);
        game.run(4000, 16);
    }

    [Theory]
    [MemberData(nameof(seeds))]
    public void A_damaged_replay_text_is_refused_whole_or_plays(int seed)
    {
        var random = new FuzzRandom((ulong)seed);
        var level = new RandomLevel((ulong)seed);
        var recorded = ReplayRig.load(level.map);
        foreach (var o in level.script) recorded.order(o.time, o.order, o.param);
        string text = mutate(random, recorded.run(6000, 16).recording);

        var game = ReplayRig.load(level.map);
        // Parsing alone first settles which outcome to expect, so a refusal by startReplay is
        // checked against the same text.
        try
        {
            ReplayText.parse(text);
        }
        catch (ReplayTextException)
        {
            Assert.Throws<ReplayTextException>(() => game.startReplay(text));
            return;
        }
        game.startReplay(text);
        var outcome = game.run(6000, 16);
        // Other log entries are allowed: damage can leave a readable text whose events do not suit
        // the level.
        Assert.DoesNotContain(outcome.log, l => l.StartsWith("replay text", StringComparison.Ordinal));
    }
}
