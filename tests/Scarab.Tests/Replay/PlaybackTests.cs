using Common;
using Host;
using Scarab.Cli;
using Xunit;

/// <summary>Playing replay texts back: absolute times, the one retry per game time, the warnings, players and buffs.</summary>
public class PlaybackTests
{
    // Bottom row first: rock with grass below the second cell; the player on the rock.
    const string SHOT_LEVEL = "0402" + "SGSS" + "P   ";
    const string CORRIDOR = "0601" + "P     ";

    static PlayOutcome play(string level, string replay, int untilMs = 3000, double frameMs = 16, bool twoPlayer = false)
    {
        var game = ReplayRig.load(level, twoPlayer);
        game.startReplay(replay);
        return game.run(untilMs, frameMs);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(250)]
    [InlineData(5000)]
    public void Events_happen_at_their_absolute_game_times_whatever_the_frames(double frameMs)
    {
        var outcome = play(CORRIDOR, "120Ra500Ra", frameMs: frameMs);
        Assert.Equal("120Ra500Ra", outcome.recording);
        Assert.Empty(outcome.log);
    }

    [Fact]
    public void A_move_due_as_the_previous_step_ends_at_that_same_time_succeeds_on_its_retry()
    {
        // The step started at 0 ends at 340, after the event due at 340 was already waiting: the first try finds the player still walking.
        var game = ReplayRig.load(CORRIDOR);
        game.startReplay("0Ra340Ra340Ra");
        var outcome = game.run(2000, 16);
        Assert.Equal("0Ra340Ra340Ra", outcome.recording);
        Assert.Empty(outcome.log);
        Assert.Equal(new Point(4, 1), game.player(0).tile.pos);
    }

    [Fact]
    public void A_move_that_fails_again_on_its_retry_is_dropped_with_its_direction_and_time()
    {
        var outcome = play(CORRIDOR, "100Ra100Ra");
        Assert.Equal("100Ra", outcome.recording);
        Assert.Equal(new[] { "ERROR al ejecutar evento Mover: right 200" }, outcome.log);
    }

    [Theory]
    // At game time 0 the last failure is taken to be at 0 already: the move is dropped at once, before the shot fails.
    [InlineData("0Ra0Ra0Sa", "ERROR al ejecutar evento Mover: right 0", "ERROR al ejecutar evento Mover")]
    // Later the move waits for its retry, and the shot failing at that same time is dropped without one of its own.
    [InlineData("5Ra0Ra0Sa", "ERROR al ejecutar evento Mover", "ERROR al ejecutar evento Mover: right 5")]
    public void One_retry_per_game_time_is_shared_by_every_handler(string replay, string firstWarning, string secondWarning)
    {
        var outcome = play(CORRIDOR, replay);
        Assert.Equal(new[] { firstWarning, secondWarning }, outcome.log);
        Assert.Equal(replay.Substring(0, 3), outcome.recording);
    }

    [Theory]
    [InlineData("120Sa", "120Sa")]
    [InlineData("120Sa\n", "120Sa")]
    [InlineData("120Ra\r\n", "120Ra")]
    [InlineData("120Ra\n0Sa\n", "120Ra")]
    public void What_follows_a_parameter_up_to_the_next_digit_is_ignored(string replay, string recorded)
    {
        var outcome = play(SHOT_LEVEL, replay);
        Assert.Equal(recorded, outcome.recording.Substring(0, recorded.Length));
        Assert.DoesNotContain(outcome.log, l => l.StartsWith("No se reconoce", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_letter_is_reported_with_the_event_and_skipped()
    {
        var outcome = play(CORRIDOR, "120Za0Ra");
        Assert.Equal(new[] { "No se reconoce el evento: Za(120)" }, outcome.log);
        Assert.Equal("120Ra", outcome.recording);
    }

    // The second player stands right of the first, over rock; grass lies only below the cell right of him.
    const string TWO_PLAYERS = "0302" + "SSG" + "PN ";

    [Theory]
    [InlineData("0Sb", "0Sb", new string[0])]
    [InlineData("0Sa", "", new[] { "ERROR al ejecutar evento Mover" })]
    [InlineData("0S", "", new[] { "ERROR al ejecutar evento Mover" })]
    public void A_parameter_other_than_a_selects_the_second_player_and_none_the_first(string replay, string recorded, string[] warnings)
    {
        var outcome = play(TWO_PLAYERS, replay, twoPlayer: true);
        Assert.Equal(recorded, outcome.recording);
        Assert.Equal(warnings, outcome.log);
    }

    [Fact]
    public void A_buff_event_switches_that_buff_on_for_its_player_once()
    {
        var game = ReplayRig.load(TWO_PLAYERS, twoPlayer: true);
        game.startReplay("0Kbc0Kbc");
        var outcome = game.run(500, 16);
        Assert.Equal("0Kbc", outcome.recording);
        Assert.Equal(new[] { "Buff ExtraBomb ya activo" }, outcome.log);
        Assert.True(game.read(() => Player.player1.playerBuffs.extraBombActive));
        Assert.False(game.read(() => Player.player0.playerBuffs.extraBombActive));
    }

    [Fact]
    public void An_event_of_a_player_that_is_not_there_is_skipped()
    {
        var outcome = play(CORRIDOR, "0Rb100Ra");
        Assert.Equal("100Ra", outcome.recording);
        Assert.Empty(outcome.log);
    }

    [Fact]
    public void Events_fed_one_by_one_play_at_their_absolute_times_until_playback_stops()
    {
        var game = ReplayRig.load(CORRIDOR);
        game.startReplay("");
        game.read(() =>
        {
            var playback = ModeManager.instance.replayMode;
            playback.loadEventAbsolute(new GameEvents.BasicEvent("Ra", 0), 500);
            playback.loadEventAbsolute(new GameEvents.BasicEvent("Ra", 0), 840);
            playback.loadEventAbsolute(new GameEvents.BasicEvent("Ra", 0), 2000);
            return 0;
        });
        game.run(1500, 16);
        game.read(() =>
        {
            ModeManager.instance.replayMode.stopReplay();
            return 0;
        });
        var outcome = game.run(3000, 16);
        Assert.Equal("500Ra340Ra", outcome.recording);
        Assert.Equal(new Point(3, 1), game.player(0).tile.pos);
    }
}
