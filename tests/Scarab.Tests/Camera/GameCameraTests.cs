/*
 * Plays small maps through GameHarness and checks how the camera sizes, follows and clamps the
 * view, and how touches zoom and drag it. Each test scripts the player with timed orders, advances
 * the game by frames or up to a game time, then compares camera values read before and after.
 * Static game state such as Camera.main, Dat.zoom and Player.player0 is fetched through game.read.
 * The gesture tests start from a player at rest and a settled camera, so that a later change comes
 * from the fingers.
 */
using Common;
using Host;
using Xunit;

public class GameCameraTests
{
    /// <summary>
    /// A map text starts with two digits of width and two of height, then the cells: "0301P D" is 3
    /// by 1.
    /// </summary>
    static GameHarness play(string map, int width, int height, float zoom = 0.5f) =>
        GameHarness.Play(map, arrange: g =>
        {
            g.host.Screen.width = width;
            g.host.Screen.height = height;
            Dat.zoom = zoom;
        });

    static Camera camera(GameHarness game) => game.read(() => Camera.main);

    [Theory]
    [InlineData(0.5f, 6.0467)]
    [InlineData(0f, 7.4833)]
    [InlineData(1f, 4.1079)]
    public void On_a_1920_by_1080_screen_the_zoom_setting_gives_the_view_size_within_its_limits(float zoom, double size)
    {
        // Sizes shrink as the setting grows: 0 gives the upper limit, sqrt(56) = 7.4833, and 1
        // gives 4.1079, just above the lower limit of 4.
        using var game = play("0301" + "P D", 1920, 1080, zoom);
        game.Order(0, EOrders.move, EDirection.right);
        game.Frames(3);
        var scale = game.read(() => Camera.main.GetComponent<GameCameraScale>());
        Assert.Equal(4f, scale.cameraScaleMinZoom);
        Assert.Equal(Math.Sqrt(56), scale.cameraScaleMaxZoom, 4);
        Assert.Equal(Math.Max(4, size), camera(game).orthographicSize, 3);
    }

    [Fact]
    public void The_camera_stays_still_while_the_player_walks_in_the_middle_third_and_follows_beyond_it()
    {
        // 60 cells of corridor: wide enough that no limit holds the camera
        using var game = play("6001" + new string(' ', 29) + "P" + new string(' ', 29) + "D", 1280, 720);
        game.Order(0, EOrders.move, EDirection.right);
        game.Frames(4);
        var start = camera(game).gameObject.position.x;
        var deadZone = game.read(() => Player.player0.playerCamera.MAX_DIFF_X);
        // Stays at least one cell short of the edge: a dead zone of 4.3 gives 4 - 1 = 3 steps. A
        // dead zone under 2 would give no steps and put the stop order before time 0.
        int steps = (int)Math.Floor(deadZone) - 1;
        // A cell takes 340 ms and a begun step is completed, so stopping 10 ms early ends the walk
        // on the wanted cell: for 3 steps the stop comes at 1010 and the step ends at 1020.
        game.Order(steps * 340 - 10, EOrders.stopMoving);
        game.RunUntil(steps * 340 + 1000);
        Assert.Equal(new Point(30 + steps, 1), game.player0.tile.pos);
        Assert.Equal(start, camera(game).gameObject.position.x, 3);
        // Eight more cells from near the edge carry the player well past the dead zone, so the
        // view has to move by more than one unit.
        game.Order(game.gameTime + 1, EOrders.move, EDirection.right);
        game.RunUntil(game.gameTime + 8 * 340);
        Assert.True(camera(game).gameObject.position.x > start + 1, "the camera did not follow the player out of the dead zone");
    }

    [Fact]
    public void A_map_narrower_than_the_view_keeps_the_camera_between_its_swapped_limits()
    {
        using var game = play("0301" + "P D", 1280, 720);
        game.Order(0, EOrders.move, EDirection.right);
        // Stopping at 10 ms limits the walk to one cell, so the player halts before the door and
        // the level goes on.
        game.Order(10, EOrders.stopMoving);
        game.Frames(200);
        var pc = game.read(() => Player.player0.playerCamera);
        Assert.True(pc.cameraMinX <= pc.cameraMaxX && pc.cameraMinY <= pc.cameraMaxY);
        float x = camera(game).gameObject.position.x;
        Assert.InRange(x, pc.cameraMinX, pc.cameraMaxX);
        // Lying within the limits is not enough: a camera swinging between them would pass the
        // range check, so it must also hold still for 30 frames.
        game.Frames(30);
        Assert.Equal(x, camera(game).gameObject.position.x, 4);
    }
}

public class CameraGestureTests
{
    // a wide corridor, so the camera has room to move both ways
    const string WIDE = "6001" + "                             P                             D";

    /// <summary>
    /// One step right, then 1000 ms of game time and 120 frames for the camera to come to rest;
    /// otherwise its own following could pass for a gesture.
    /// </summary>
    static GameHarness started()
    {
        var game = GameHarness.Play(WIDE);
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(10, EOrders.stopMoving);
        game.RunUntil(1000);
        game.Frames(120);
        return game;
    }

    static Camera camera(GameHarness game) => game.read(() => Camera.main);

    [Fact]
    public void Two_fingers_spreading_zoom_in_and_the_new_zoom_is_stored()
    {
        using var game = started();
        float before = camera(game).orthographicSize;
        float zoomBefore = game.read(() => Dat.zoom);
        game.host.Input.TouchDown(1, new Vector2(500, 360));
        game.host.Input.TouchDown(2, new Vector2(700, 360));
        // Without these frames the touch and its first move would fall into the same frame.
        game.Frames(2);
        for (int i = 1; i <= 10; i++)
        {
            // The gap grows by 20 pixels a frame, from 200 to 400. Zooming in means a smaller
            // orthographicSize but a larger Dat.zoom.
            game.host.Input.TouchMove(1, new Vector2(500 - 10 * i, 360));
            game.host.Input.TouchMove(2, new Vector2(700 + 10 * i, 360));
            game.Frames(1);
        }
        Assert.True(camera(game).orthographicSize < before, "spreading two fingers did not zoom in");
        Assert.True(game.read(() => Dat.zoom) > zoomBefore);
    }

    [Fact]
    public void One_finger_drags_the_view_while_the_player_stands_still()
    {
        using var game = started();
        float before = camera(game).gameObject.position.x;
        game.host.Input.TouchDown(1, new Vector2(640, 360));
        game.Frames(2);
        game.host.Input.TouchMove(1, new Vector2(440, 360)); // the world pulled to the left: the view goes right
        game.Frames(60);
        Assert.True(camera(game).gameObject.position.x > before + 1, "the drag did not move the view");
    }
}
