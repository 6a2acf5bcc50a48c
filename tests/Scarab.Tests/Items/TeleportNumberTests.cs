/*
 * Checks that the number linking the two ends of a teleport is drawn only when the eye buff is
 * set. Both tests play the same map and use digits to collect the number sprites under each end,
 * so they differ only in the preference given to GameHarness.Play.
 */
using Host;
using Xunit;

public class TeleportNumberTests
{
    // Bottom row: exit 3, player; top row: entrance 3, rock. Connection digits in reading order.
    const string map = "0202nPa#33";

    /// <summary>
    /// Takes the first element of the tile, so the teleport end must be the only or first thing
    /// there. The result is empty when that element has no number image.
    /// </summary>
    static List<SpriteRenderer> digits(GameHarness game, int x, int y) => game.read(() =>
        game.tile(x, y).elements[0].gameObject.GetComponentsInChildren<NumberImage>()
            .SelectMany(n => n.gameObject.GetComponentsInChildren<SpriteRenderer>()).ToList());

    [Fact]
    public void Reveal_mode_numbers_both_ends_of_a_teleport()
    {
        using var game = GameHarness.Play(map, arrange: g => g.prefs.SetInt(Dat.BUFF_EYE, 1));
        foreach (var (x, y) in new[] { (1, 1), (1, 2) })
        {
            var shown = digits(game, x, y);
            // The connection number 3 has one digit and so needs one sprite.
            Assert.Single(shown);
            Assert.Equal("Sprites/Menu/Numbers/3", shown[0].sprite.name);
            Assert.Equal(new Color(0, 0, 0, 0.35f), shown[0].color);
        }
    }

    [Fact]
    public void Without_the_eye_no_number_is_drawn()
    {
        using var game = GameHarness.Play(map);
        Assert.Empty(digits(game, 1, 1));
        Assert.Empty(digits(game, 1, 2));
    }
}
