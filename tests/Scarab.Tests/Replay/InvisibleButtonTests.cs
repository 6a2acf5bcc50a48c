/*
 * Drives the hidden button straight through its component: each test builds a level 5 game with
 * game(), adds its own button to a new object, and then either types on the button's keyboard or
 * only looks at whether the button is active. The word takes effect when the keyboard closes, so
 * the tests check the mode after that, and one also checks it before.
 */
using Common;
using Host;
using Xunit;

/// <summary>The hidden button of the game screen that plays the level's stored solution.</summary>
public class InvisibleButtonTests
{
    const string LEVEL = "0401" + "P   ";

    static GameHarness game(bool hacks, bool twoPlayer = false) => GameHarness.Play(LEVEL, level: 5, arrange: g =>
    {
        Hack.hacksEnabled = hacks;
        g.assets.Add("Solutions/Map5", "0Ra340Ra");
        // The two stored texts differ in length so that the end cell tells which was played: from
        // x = 1, two steps end at 3 and one step ends at 2.
        g.assets.Add("Solutions2P/Map5", "0Ra");
        if (twoPlayer) Util.MULTIPLAYER = EMultiplayer.server;
    });

    [Theory]
    [InlineData("p", false, 3)]
    [InlineData("P", false, 3)]
    [InlineData("P", true, 2)]
    public void The_play_word_on_its_keyboard_plays_the_stored_solution_and_the_button_goes(string typed, bool twoPlayer, int endX)
    {
        using var g = game(hacks: true, twoPlayer);
        var button = new GameObject("InvisibleButton").AddComponent<InvisibleButton>();
        button.openKeyboard(0);
        button.keyboard.text = typed;
        // The word alone must start nothing: the mode is still normal two frames after typing,
        // until the keyboard is closed.
        g.Frames(2);
        Assert.Equal(EMode.normal, ModeManager.instance.mode);
        button.keyboard.close();
        g.Frames(1);
        Assert.Equal(EMode.replay, ModeManager.instance.mode);
        Assert.True(button.destroyed);
        g.RunUntil(1000);
        Assert.Equal(new Point(endX, 1), g.player0.tile.pos);
    }

    [Fact]
    public void Another_word_plays_nothing()
    {
        using var g = game(hacks: true);
        var button = new GameObject("InvisibleButton").AddComponent<InvisibleButton>();
        button.openKeyboard(0);
        button.keyboard.text = "Q";
        button.keyboard.close();
        g.Frames(2);
        Assert.Equal(EMode.normal, ModeManager.instance.mode);
        // The button goes only with the play word, so after another word it must still be there.
        Assert.False(button.destroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_button_is_there_only_while_the_debug_commands_are_on(bool hacks, bool shown)
    {
        using var g = game(hacks);
        var button = new GameObject("InvisibleButton").AddComponent<InvisibleButton>();
        Assert.Equal(shown, button.gameObject.activeSelf);
    }
}
