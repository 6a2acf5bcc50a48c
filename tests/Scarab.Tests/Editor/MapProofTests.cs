/*
 * Plays test games from the editor and checks when a win is kept as the map's proof, when that
 * proof goes stale or is dropped, and how its stored text and file name are handled. The usual
 * path is a tap on play, one move order, a run of the game and the return to the editor, where the
 * panel, the proof line and the saved data are compared. Kept recordings are also replayed
 * headless, since a proof is only worth something if it wins the map again.
 */
using Common;
using Host;
using MapEditor;
using Scarab.Cli;
using Xunit;

public class MapProofTests
{
    /// <summary>A diamond on the way to the door, another one out of reach behind it.</summary>
    const string CORRIDOR = "0504" + "PC0DC" + "SSSSS" + "0000000000";

    /// <summary>
    /// Map 8 is the only saved one, and the shoes are owned before the editor opens, so that a test
    /// game started from it finds them.
    /// </summary>
    static EditorRig corridor(bool shoes = false) => new(() =>
    {
        if (shoes) PlayerPrefs.SetInt(Dat.BUFF_SHOES, 3);
        PlayerPrefs.SetString("MAPS", "8");
        PlayerPrefs.SetString("MAP_8", CORRIDOR);
        PlayerPrefs.SetString("MAPNAME_8", "corridor");
    });

    /// <summary>
    /// Needs the editor scene and a map that a walk to the right wins. One order is enough, as the
    /// player keeps walking; the last assertion makes sure that the win led back to the editor.
    /// </summary>
    static void winTestGame(EditorRig rig)
    {
        rig.TapScreen(rig.read(() => rig.editor.eventListener.playButtonObj));
        rig.Frames();
        Assert.Equal(GameScene.NAME, rig.scene);
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(10_000);
        rig.Frames(2);
        Assert.Equal(EditorScene.NAME, rig.scene);
    }

    /// <summary>
    /// Steps a frame first, so that the label has caught up with the change before it is read.
    /// </summary>
    static string proofLine(EditorRig rig)
    {
        rig.Frames();
        return rig.read(() => rig.editor.proofLine.label.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_test_game_is_kept_as_the_proof_and_its_recording_wins_the_map_headless(bool shoes)
    {
        using var rig = corridor(shoes);
        Assert.Equal("not won yet: play it to the door", proofLine(rig));
        winTestGame(rig);

        var proof = rig.read(() => rig.panel.proof);
        Assert.Equal(CORRIDOR, proof.mapText);
        Assert.Equal((1, 2), (proof.diamonds, proof.totalDiamonds));
        // The time is matched by a pattern because the two cases differ in it: shoes shorten each
        // step.
        Assert.Matches("^won in [0-9]+\\.[0-9] s, 1 of 2 diamonds$", proofLine(rig));
        Assert.True(rig.read(() => rig.editor.proofLine.proofHolds));
        Assert.Equal(proof, MapProof.read(rig.stored("MAPPROOF_8")));

        var game = HeadlessGame.loadMap(proof.mapText, false);
        game.startReplay(proof.recording);
        var outcome = game.run(60_000, 100);
        Assert.Equal(PlayOutcome.FINISHED, outcome.result);
        // Owned shoes go up with the first move and are recorded as 0Kab ahead of it, so the
        // recording carries them into a replay that owns none.
        Assert.Equal(shoes, proof.recording.StartsWith("0Kab", StringComparison.Ordinal));
        Assert.Equal((proof.gameTime, proof.diamonds), (outcome.gameTime, outcome.diamonds));
    }

    [Fact]
    public void A_change_to_the_grid_marks_the_proof_stale_and_deleting_the_map_drops_it()
    {
        using var rig = new EditorRig(() =>
        {
            PlayerPrefs.SetString("MAPS", "8 3");
            PlayerPrefs.SetString("MAP_8", CORRIDOR);
            PlayerPrefs.SetString("MAP_3", "0404" + new string('G', 16));
        });
        winTestGame(rig);
        // The first switch brings up the paints, needed to put G on a cell; the second one below
        // goes back before the Bin is tapped.
        rig.ChangePalette();
        rig.Choose('G');
        rig.TapCell(2, 2);
        // A changed grid does not erase the proof: the line still shows it, marked stale, while
        // proofHolds turns false. Only the deletion below removes it from the saved data.
        Assert.EndsWith(" - stale", proofLine(rig));
        Assert.False(rig.read(() => rig.editor.proofLine.proofHolds));

        rig.ChangePalette();
        rig.TapScreen(rig.read(() => rig.panel.panelRoot.Find("Bin")));
        rig.Frames(2);
        Assert.Null(rig.stored("MAPPROOF_8"));
        Assert.Equal("not won yet: play it to the door", proofLine(rig));
    }

    [Fact]
    public void A_lost_test_game_keeps_no_proof()
    {
        using var rig = new EditorRig(() =>
        {
            PlayerPrefs.SetString("MAPS", "8");
            PlayerPrefs.SetString("MAP_8", "0404" + "PE0D" + "SSSS" + "00000000");
        });
        rig.TapScreen(rig.read(() => rig.editor.eventListener.playButtonObj));
        rig.Frames();
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(10_000);
        // The death is asserted first, so that the missing proof cannot come from a game that
        // simply had not ended.
        Assert.True(rig.game.player0.isDead);
        Assert.Null(rig.stored("MAPPROOF_8"));
    }

    [Fact]
    public void After_a_death_and_a_restart_the_winning_attempt_alone_is_the_proof()
    {
        // the mummy waits left of the player; the door is two steps right
        const string map = "0502" + "E0P0D" + "SSSSS";
        using var rig = new EditorRig(() =>
        {
            PlayerPrefs.SetString("MAPS", "8");
            PlayerPrefs.SetString("MAP_8", map);
        });
        rig.TapScreen(rig.read(() => rig.editor.eventListener.playButtonObj));
        rig.Frames();
        rig.game.Order(0, EOrders.move, EDirection.left);
        rig.game.RunUntil(6_000);
        Assert.True(rig.game.player0.isDead);
        // The restart menu is looked up only after these frames; First would throw if no root
        // object carried it by then.
        rig.Frames(250);
        rig.read(() => { HostContext.Current.RootObjects.First(o => o.GetComponent<RestartMenu>() != null).GetComponent<RestartMenu>().restartButton(); return 0; });
        rig.Frames(3);
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(10_000);
        rig.Frames(2);
        Assert.Equal(EditorScene.NAME, rig.scene);

        var proof = rig.read(() => rig.panel.proof);
        // The lost attempt began with a move to the left, recorded with an L. Its absence shows
        // that the restart began a new recording.
        Assert.DoesNotContain("L", proof.recording);
        var game = HeadlessGame.loadMap(map, false);
        game.startReplay(proof.recording);
        var outcome = game.run(60_000, 50);
        Assert.Equal((PlayOutcome.FINISHED, proof.gameTime), (outcome.result, outcome.gameTime));
    }

    /// <summary>
    /// A stored proof has three lines: time, diamonds and total; the map text; the recording. The
    /// cases are an empty text, a missing recording, a count that is no number, a map text cut
    /// short, and a recording whose order stands before its time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12 1 2\n0504PC0DCSSSSS0000000000")]
    [InlineData("12 x 2\n0504PC0DCSSSSS0000000000\n0Ra")]
    [InlineData("12 1 2\n05\n0Ra")]
    [InlineData("12 1 2\n0504PC0DCSSSSS0000000000\nRa0")]
    public void A_damaged_stored_proof_reads_as_none(string stored) => Assert.Null(MapProof.read(stored));

    /// <summary>
    /// Only the extension of the last path part is replaced: the dot in the folder a.b stays, and a
    /// name without an extension just gets the ending added.
    /// </summary>
    [Theory]
    [InlineData("maps/level.txt", "maps/level.solution.txt")]
    [InlineData("level", "level.solution.txt")]
    [InlineData("a.b/level.map", "a.b/level.solution.txt")]
    public void The_solution_goes_beside_the_map_under_its_name(string map, string solution) =>
        Assert.Equal(solution, MapProof.solutionPath(map));
}
