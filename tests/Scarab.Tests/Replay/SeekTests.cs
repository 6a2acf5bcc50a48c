/*
 * Plays a shipped level with its own solution and compares a game that was moved through time by
 * the replay bar with a second one brought to the same time by `resume`. `GameState.now` gives the
 * states to compare, so both games must stand at the same game time when it is called. The second
 * test works the playback keys for pause, single step and speed.
 */
using Common;
using Host;
using Xunit;

/// <summary>Seeking in a replay shows the game as playing the replay to that time would.</summary>
public class SeekTests
{
    const int LEVEL = 15;
    static readonly IAssetProvider assets = new FolderAssets(HostContext.DefaultAssetsFolder);
    static string solution => assets.ReadText(HeadlessGame.solutionName(LEVEL, false));

    static void frames(HeadlessGame game, int count) => game.read(() =>
    {
        for (int i = 0; i < count; i++) game.host.Step(16);
        return 0;
    });

    /// <summary>
    /// The clock must be running and able to reach `gameTime`, or the loop does not end. It stops
    /// at the first frame at or past that time, so it can overshoot a little.
    /// </summary>
    static void playTo(HeadlessGame game, int gameTime)
    {
        while (game.read(() => EventManager.instance.gameTime) < gameTime) frames(game, 1);
    }

    [Theory]
    [InlineData(15000, 6000)]   // back: the level is built again
    [InlineData(3000, 12000)]   // ahead: the clock jumps
    [InlineData(15000, 1)]      // back to just after the start
    public void Seeking_to_a_time_gives_the_game_that_playing_the_replay_to_that_time_gives(int playedTo, int seekTo)
    {
        var game = HeadlessGame.loadLevel(assets, LEVEL, false);
        game.startReplay(solution);
        playTo(game, playedTo);
        game.read(() =>
        {
            // Pausing first keeps the clock at `seekTo` during the frames that follow; a running
            // clock would move on and the two states would differ.
            ReplayBar.instance.pause(true);
            ReplayBar.instance.seek(seekTo);
            return 0;
        });
        frames(game, 4);

        var played = HeadlessGame.loadLevel(assets, LEVEL, false);
        played.resume(solution, seekTo);
        Assert.Equal(GameState.now(played), GameState.now(game));
        Assert.True(game.read(() => ModeManager.instance.mode == EMode.replay && ReplayBar.instance.view.activeSelf));
    }

    [Fact]
    public void Paused_playback_steps_one_event_at_a_time_and_resumes_at_the_chosen_speed()
    {
        var game = HeadlessGame.loadLevel(assets, LEVEL, false);
        game.startReplay(solution);
        playTo(game, 2000);
        var times = game.read(() => ModeManager.instance.replayMode.eventTimes.ToList());
        game.host.Input.SetKey(KeyCode.Space, true);
        frames(game, 1);
        game.host.Input.SetKey(KeyCode.Space, false);
        int pausedAt = game.read(() => EventManager.instance.gameTime);
        frames(game, 10);
        Assert.Equal(pausedAt, game.read(() => EventManager.instance.gameTime));

        // `eventTimes` holds absolute game times, so the first one beyond the pause is where a
        // single step has to land.
        int next = times.First(t => t > pausedAt);
        game.host.Input.SetKey(KeyCode.Period, true);
        // The key stays down for two frames, yet the clock must stand exactly at the next event:
        // holding it does not step again.
        frames(game, 2);
        game.host.Input.SetKey(KeyCode.Period, false);
        Assert.Equal(next, game.read(() => EventManager.instance.gameTime));

        // 4 picks quarter speed while the game is still paused, and Space then resumes at it. The
        // frame with the key up separates the presses.
        foreach (var key in new[] { KeyCode.Alpha4, KeyCode.Space })
        {
            game.host.Input.SetKey(key, true);
            frames(game, 1);
            game.host.Input.SetKey(key, false);
            frames(game, 1);
        }
        Assert.Equal(0.25f, game.host.Time.timeScale);
    }
}
