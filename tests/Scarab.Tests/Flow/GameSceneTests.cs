/*
 * Checks the game scene as a whole: the singletons it makes and clears, how its camera frames a
 * level, and the harness's refusal to wait for a game that never starts. The window size is set
 * before the scene loads, and the camera is then measured in world units, where one cell is one
 * unit.
 */
using Common;
using Host;
using Xunit;

public class GameSceneTests
{
    [Fact]
    public void The_scene_makes_its_singletons_and_leaving_it_clears_them()
    {
        using var game = GameHarness.Play("0301P  ");
        Assert.NotNull(EventManager.instance);
        Assert.NotNull(GameController.instance);
        Assert.NotNull(ModeManager.instance?.saveReplay);
        Assert.NotNull(ModeManager.instance?.replayMode);
        Assert.NotNull(UserOrders.instance);
        Assert.NotNull(GameEvents.instance);
        Assert.NotNull(Counter.instance);
        Assert.NotNull(Controls.instance);
        Assert.NotNull(MapLoader.instance);
        // The instances are static and would outlive the scene if it did not clear them, so the
        // next game could reach objects of the last one.
        game.host.Scenes.LoadSceneNow("menu");
        Assert.Null(GameController.instance);
        Assert.Null(ModeManager.instance);
        Assert.Null(UserOrders.instance);
        Assert.Null(GameEvents.instance);
        Assert.Null(Counter.instance);
        Assert.Null(Controls.instance);
    }

    /// <summary>
    /// Each level gains a border cell on every side, so 3 x 1 becomes 5 x 3. Cell centres lie on
    /// whole numbers, which puts the middle at (5 - 1) / 2 = 2, and for 14 columns at 6.5.
    /// </summary>
    [Theory]
    [InlineData("0301P  ", 1280, 720, 2f, true)]    // 5 × 3 cells: the height decides
    [InlineData("1201P           ", 1280, 720, 6.5f, false)] // 14 × 3: the width decides
    [InlineData("0301P  ", 720, 1280, 2f, false)]   // a tall window: the width decides
    public void The_camera_frames_the_whole_level_below_the_counter_and_the_corner_buttons(string level, int width, int height, float x, bool heightDecides)
    {
        using var game = GameHarness.Play(level, arrange: g =>
        {
            g.host.Screen.width = width;
            g.host.Screen.height = height;
        });
        game.Frames(1);
        var camera = Camera.main;
        // The orthographic size is half the view's height, so 2 * o is the whole height and the
        // band is the share of it kept for the counter and buttons.
        float o = camera.orthographicSize, band = 2 * o * InGameScreen.topBandShare();
        int w = Map.width, h = Map.height;
        var p = camera.gameObject.position;
        Assert.Equal(x, p.x, 4);
        // the level, border and half a cell of margin included, between the view's bottom and the band's
        float levelTop = h - 1 + 0.5f + 0.5f, levelBottom = -0.5f - 0.5f;
        // With h = 3 the level and its margin reach from -1 to 3.
        Assert.True(levelTop <= p.y + o - band + 1e-3f, $"the level's top {levelTop} reaches into the band below {p.y + o - band}");
        Assert.True(levelBottom >= p.y - o - 1e-3f);
        // When the width decides, o is w / (2 * aspect) + 0.5: 14 columns at 1280 x 720 give
        // 3.9375 + 0.5 = 4.4375.
        Assert.True(w / 2f <= o * camera.aspect + 1e-3f, "the border's sides are cut off");
        // the side that decides is filled: no more zoomed out than it needs
        if (heightDecides) Assert.Equal(levelTop, p.y + o - band, 3);
        else Assert.Equal(w / 2f + camera.aspect / 2, o * camera.aspect, 3);
    }

    [Fact]
    public void Running_a_level_that_nothing_starts_is_reported_rather_than_waited_on()
    {
        using var game = GameHarness.Play("0301P  ");
        // No order is given, so the game time stays at 0 and the run has to throw instead of
        // looping for ever.
        var error = Assert.Throws<InvalidOperationException>(() => game.RunUntil(1000));
        Assert.Contains("stands still at 0 ms", error.Message);
    }
}
