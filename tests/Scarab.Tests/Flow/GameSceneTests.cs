/*
 * Checks the game scene as a whole: the singletons that exist while it is loaded and are gone
 * after a change of scene, the camera's framing of a level, and the harness's refusal to wait on a
 * clock that nothing starts.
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
        game.host.Scenes.LoadSceneNow("menu");
        Assert.Null(GameController.instance);
        Assert.Null(ModeManager.instance);
        Assert.Null(UserOrders.instance);
        Assert.Null(GameEvents.instance);
        Assert.Null(Counter.instance);
        Assert.Null(Controls.instance);
    }

    /// <summary>
    /// The framed area is the level and a border cell on each side. For 12 × 1 cells that is 14 ×
    /// 3: half the width, 7, times 720/1280 is 3.9375, and a margin of 0.5 gives 4.4375. For the
    /// small level half the height, 1.5, plus 0.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData("0301P  ", 1280, 720, 2f, 1f, 2f)]    // 5 × 3 cells: the height decides
    [InlineData("1201P           ", 1280, 720, 6.5f, 1f, 4.4375f)] // 14 × 3: the width decides
    public void The_camera_frames_the_whole_level(string level, int width, int height, float x, float y, float size)
    {
        using var game = GameHarness.Play(level, arrange: g =>
        {
            g.host.Screen.width = width;
            g.host.Screen.height = height;
        });
        game.Frames(1);
        var camera = Camera.main;
        Assert.Equal(new Vector2(x, y), (Vector2)camera.gameObject.position);
        Assert.Equal(size, camera.orthographicSize, 4);
    }

    [Fact]
    public void Running_a_level_that_nothing_starts_is_reported_rather_than_waited_on()
    {
        using var game = GameHarness.Play("0301P  ");
        // No move is ordered, so game time stays at 0 and could not reach 1000.
        var error = Assert.Throws<InvalidOperationException>(() => game.RunUntil(1000));
        Assert.Contains("stands still at 0 ms", error.Message);
    }
}
