/*
 * Plays texts or orders in small levels and compares what the recorder holds: its text, its event
 * list with the total time, and the record stored for a level. The game must be run before the
 * recorder is read, since events enter it as they are carried out. Restarting the level empties
 * it, while saving puts the text under the level's number.
 */
using Common;
using Host;
using Scarab.Cli;
using Xunit;

/// <summary>The replay text the recorder writes, its event list, and where it keeps it.</summary>
public class RecorderTests
{
    static SaveReplay recorder(HeadlessGame game) => game.read(() => ModeManager.instance.saveReplay);

    [Theory]
    // Shoes, then the shield, then two steps of 290 ms and a shot: the text's own example.
    [InlineData("0402" + "SSSG" + "P   ", false, "0Kab0Kaa0Ra290Ra290Sa")]
    [InlineData("0402" + "SGSS" + "P   ", false, "450Sa")]
    [InlineData("0401" + "P   ", false, "120Ra0Kac")]
    [InlineData("0401" + "PN  ", true, "340Rb")]
    [InlineData("0401" + "PN  ", true, "0Kbc")]
    public void A_replayed_text_is_recorded_again_letter_for_letter(string level, bool twoPlayer, string replay)
    {
        var game = ReplayRig.load(level, twoPlayer);
        game.startReplay(replay);
        var outcome = game.run(2000, 16);
        // Only the first part is compared, so events recorded after the replayed ones don't
        // matter. A recording shorter than the replay makes Substring throw and fails the test.
        Assert.Equal(replay, outcome.recording.Substring(0, replay.Length));
    }

    [Fact]
    public void The_event_list_holds_each_event_with_its_time_since_the_previous()
    {
        var game = ReplayRig.load("0402" + "SSSG" + "P   ");
        game.startReplay("0Kab0Kaa0Ra290Ra290Sa");
        game.run(2000, 16);
        var saved = recorder(game);
        // The total is the sum of the gaps: 0 + 0 + 0 + 290 + 290 = 580.
        Assert.Equal(580, saved.totalEventsTime);
        Assert.Equal(5, saved.eventList.count);
        Assert.Equal("Kab(0) Kaa(0) Ra(0) Ra(290) Sa(290)", string.Join(" ", Enumerable.Range(0, 5).Select(saved.eventList.get)));
    }

    [Fact]
    public void After_a_restart_the_old_text_is_gone_and_the_next_event_is_timed_from_0()
    {
        var game = ReplayRig.load("0401" + "P   ");
        game.startReplay("500Ra");
        game.run(1000, 16);
        game.read(() =>
        {
            MapLoader.instance.restart();
            return 0;
        });
        // The restart is given three frames to take effect before the recorder is read.
        for (int i = 0; i < 3; i++) game.host.Step(16);
        var saved = recorder(game);
        Assert.Equal("", game.recording());
        Assert.Equal(0, saved.eventList.count);
        Assert.Equal(0, saved.totalEventsTime);
        // The old game had run past its event at 500. A first event written as 0Ra shows that
        // nothing of that time is carried over.
        game.order(0, EOrders.move, EDirection.right);
        game.host.Step(16);
        game.host.Step(16);
        Assert.Equal("0Ra", game.recording());
    }

    [Fact]
    public void The_M_key_keeps_the_recording_as_the_levels_last_and_logs_it()
    {
        var game = ReplayRig.load("0401" + "P   ", level: 12);
        // The capture starts before the replay, and the whole log is compared, so any further
        // entry would fail the test.
        var log = game.host.Log.Capture();
        game.startReplay("100Ra");
        game.run(500, 16);
        game.host.Input.SetKey(KeyCode.M, true);
        game.host.Step(16);
        Assert.Equal("100Ra", game.read(() => Dat.getRecord(12)));
        Assert.Equal(new[] { "SOLUTION (12)", "100Ra" }, log.Select(e => e.Text));
    }

    [Fact]
    public void The_editor_maps_recording_is_kept_under_minus_1()
    {
        // This map is loaded from its text without a level number, which is why its record ends up
        // under -1.
        var game = HeadlessGame.loadMap("0401" + "P   ", false);
        game.startReplay("100Ra");
        game.run(500, 16);
        // Saves by calling the recorder directly, without the M key.
        game.read(() =>
        {
            ModeManager.instance.saveReplay.saveReplay();
            return 0;
        });
        Assert.Equal("100Ra", game.read(() => PlayerPrefs.GetString("RECORD_-1")));
    }
}
