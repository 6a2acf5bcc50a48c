/*
 * Drives the editor's search for a winning way through its button and checks what it leaves: a
 * proof on the panel and in the saved data, or nothing after a cancel. The search takes wall-clock
 * time, so the tests alternate short sleeps with frames until its flag falls. A recording it found
 * is then replayed in a headless game, which must end with the same time and diamonds.
 */
using Host;
using MapEditor;
using Scarab.Cli;
using Xunit;

public class FindWayTests
{
    static EditorRig rig(string map) => new(() =>
    {
        PlayerPrefs.SetString("MAPS", "8");
        PlayerPrefs.SetString("MAP_8", map);
    });

    /// <summary>
    /// The button is reached through its label's parent, so the lookup does not depend on the text,
    /// which changes between FIND A WAY and CANCEL.
    /// </summary>
    static GameObject button(EditorRig rig) => rig.read(() => rig.editor.findWay.buttonLabel.gameObject.parent);

    static void untilDone(EditorRig rig)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (rig.read(() => rig.editor.findWay.searching))
        {
            // The 90 s limit lies above the minute a fruitless search may last, so only a search
            // that hangs fails here.
            Assert.True(clock.Elapsed.TotalSeconds < 90, "the search never ended");
            Thread.Sleep(10);
            rig.Frames();
        }
        rig.Frames();
    }

    [Fact]
    public void A_way_found_becomes_the_map_s_proof_and_its_replay_wins_the_map_headless()
    {
        const string map = "0501" + "PC0CD";
        using var rig = FindWayTests.rig(map);
        rig.TapScreen(button(rig));
        rig.Frames();
        untilDone(rig);

        var proof = rig.read(() => rig.panel.proof);
        Assert.True(proof.found);
        // The 1360 ms here appear in the proof line below as 1.4 s, rounded to a tenth.
        Assert.Equal((map, 2, 2, 1360), (proof.mapText, proof.diamonds, proof.totalDiamonds, proof.gameTime));
        Assert.Equal("the game found a way: 1.4 s, 2 of 2 diamonds", rig.read(() => rig.editor.proofLine.label.text));
        Assert.Equal(proof, MapProof.read(rig.stored("MAPPROOF_8")));
        Assert.Equal("FIND A WAY", rig.read(() => rig.editor.findWay.buttonLabel.text));

        var game = HeadlessGame.loadMap(map, false);
        game.startReplay(proof.recording);
        var outcome = game.run(60_000, 100);
        Assert.Equal((PlayOutcome.FINISHED, proof.gameTime, 2), (outcome.result, outcome.gameTime, outcome.diamonds));
    }

    [Fact]
    public void A_second_click_cancels_the_search_and_keeps_no_proof()
    {
        // The door is walled in: the search would go on for its whole minute.
        using var rig = FindWayTests.rig("0501" + "P0CSD");
        rig.TapScreen(button(rig));
        rig.Frames();
        Assert.Equal("CANCEL", rig.read(() => rig.editor.findWay.buttonLabel.text));
        Assert.True(rig.read(() => rig.editor.findWay.plate.activeSelf));
        rig.TapScreen(button(rig));
        // The click need not end the search at once, so the flag is awaited before the results are
        // read.
        untilDone(rig);

        Assert.Equal("The search for a way was cancelled", rig.read(() => rig.editor.message.shownText));
        Assert.Null(rig.stored("MAPPROOF_8"));
        Assert.False(rig.read(() => rig.editor.findWay.plate.activeSelf));
        Assert.Equal("not won yet: play it to the door", rig.read(() => rig.editor.proofLine.label.text));
    }
}
