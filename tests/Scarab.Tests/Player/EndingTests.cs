using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Players;

public class EndingTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void Walking_into_a_door_finishes_the_level_and_keeps_the_best_diamond_count(int storedBest, int best)
    {
        using var rig = new PlayerRig(new[] { "PCD" }, arrange: g => PlayerPrefs.SetInt("DIAMONDS_MAP_1", storedBest));
        rig.play("0R").runTo(680);
        Assert.True(rig.player.finishGame);
        Assert.DoesNotContain(rig.player, rig.tile(3, 1).elements);
        Assert.Equal(1, Counter.getNumDiamonds());
        Assert.Equal(1, rig.played("door.wav"));
        Assert.Equal(EPlayerAnimations.enterDoor, rig.pose);

        // The level ends 2.7 seconds after the door.
        rig.runTo(680 + 2650);
        Assert.Equal(GameScene.NAME, rig.game.host.Scenes.activeScene);
        rig.runTo(5000);
        Assert.Equal("menu", rig.game.host.Scenes.activeScene);
        Assert.Equal(best, Dat.getMapDiamonds(1));
    }

    [Fact]
    public void A_map_tried_from_the_editor_returns_to_the_editor()
    {
        using var rig = new PlayerRig(new[] { "PD" }, level: -1, arrange: g => Util.EDITOR_MAP = PlayerRig.mapText(new[] { "PD" }));
        rig.play("0R").runTo(5000);
        Assert.Equal("editor", rig.game.host.Scenes.activeScene);
    }

    [Fact]
    public void Grass_growing_back_round_the_player_crushes_it_and_the_restart_menu_comes_at_once_the_skull_later()
    {
        using var rig = PlayerRig.Play("P ", "GG");
        // Shoot the grass ahead, walk over the hole and drop into it.
        rig.play("0S 600R 700P").runTo(10499);
        Assert.Equal(new Point(2, 1), rig.cell);
        Assert.False(rig.player.isDead);

        rig.runTo(10500);
        Assert.True(rig.player.isDead);
        Assert.Equal("Player(dead)", rig.player.ToString());
        Assert.Equal(EPlayerAnimations.crushRight, rig.pose);
        Assert.Equal(1, rig.played("playerDead.wav"));
        Assert.NotNull(restartMenu(rig));
        Assert.Null(skull(rig));

        rig.runTo(10999);
        Assert.Null(skull(rig));
        rig.runTo(11000);
        Assert.Equal(new Color(1, 1, 1, 0.75f), skull(rig).color);
    }

    [Fact]
    public void A_shield_absorbs_one_blast_for_three_charges_and_the_next_blast_kills()
    {
        using var rig = new PlayerRig(new[] { "PBB" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, 100));
        rig.play("0K1 0R 1000B").runTo(4000);
        Assert.False(rig.player.isDead);
        Assert.Equal(97, Dat.getBuff(Dat.BUFF_SHIELD));
        Assert.Equal(1, rig.played("shieldBreak.wav"));
        Assert.Null(restartMenu(rig));

        rig.play("4100B").runTo(7100);
        Assert.True(rig.player.isDead);
        Assert.Equal(EPlayerAnimations.explodeRight, rig.pose);
        Assert.Equal(97, Dat.getBuff(Dat.BUFF_SHIELD));
        Assert.NotNull(restartMenu(rig));
    }

    [Fact]
    public void A_blast_over_a_dead_player_changes_nothing_and_leaves_its_shield_alone()
    {
        using var rig = new PlayerRig(new[] { "PB", "SG" }, arrange: g => PlayerPrefs.SetInt(Dat.BUFF_SHIELD, 100));
        // Into the hole with a bomb, which goes off after the grass has grown back round the player.
        rig.play("0K1 0S 600R 700P 8000B").runTo(11000);
        Assert.True(rig.player.isDead);
        Assert.Equal(EPlayerAnimations.crushRight, rig.pose);
        Assert.Equal(1, rig.played("playerDead.wav"));
        Assert.Equal(0, rig.played("shieldBreak.wav"));
        Assert.Equal(100, Dat.getBuff(Dat.BUFF_SHIELD));
    }

    [Fact]
    public void A_player_waiting_in_its_door_neither_shoots_nor_places_bombs()
    {
        using var rig = PlayerRig.Play("PBD ", "SSSG");
        rig.play("0R 700S 800B").runTo(900);
        Assert.True(rig.player.finishGame);
        Assert.Equal(TGrass.EState.normal, ((TGrass)rig.tile(4, 1)).state);
        Assert.Equal(1, rig.player.numBombs);
        Assert.Equal("0Ra340Ra", rig.replay);
    }

    [Fact]
    public void The_restart_button_rebuilds_the_level_and_the_clock_waits_for_the_first_move_again()
    {
        using var rig = PlayerRig.Play("PB ");
        rig.play("0R 100P 400B").runTo(3400);
        Assert.True(rig.player.isDead);

        restartMenu(rig).restartButton();
        rig.game.Frames(4);
        Assert.Null(restartMenu(rig));
        Assert.False(rig.player.isDead);
        Assert.Equal(new Point(1, 1), rig.cell);
        Assert.Equal(0, rig.gameTime);
        Assert.Equal(0f, rig.game.host.Time.timeScale);
    }

    static RestartMenu restartMenu(PlayerRig rig) =>
        rig.game.host.RootObjects.Select(o => o.GetComponent<RestartMenu>()).FirstOrDefault(m => m != null && !m.destroyed);

    /// <summary>The skull is drawn on the player's own object once the death's delay has passed.</summary>
    static SpriteRenderer skull(PlayerRig rig) => rig.player.GetComponent<SpriteRenderer>();
}
