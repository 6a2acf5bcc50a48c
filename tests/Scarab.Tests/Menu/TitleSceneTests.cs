/*
 * Plays the scenes under the menu's title and checks their timing, sounds, animator states and
 * place on the screen. Page p plays scene p + 1, and numAnimation is 0 during the wait between
 * scenes. A test opens a page with onPage, steps frames with until while it waits for an event,
 * and compares the seconds returned with the constants of the animation classes. Time is seen only
 * in whole frames, so the expected values are ranges, and frames stepped by hand in between are
 * added back. Each step starts from the moment the one before it stopped at, so their order
 * matters.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Menu;

/// <summary>The little scenes under the title of the level selection, played headless at 16 ms a frame.</summary>
public class TitleSceneTests
{
    /// <summary>
    /// Seconds per frame, 0.016, where the rig's own constant is in milliseconds.
    /// </summary>
    const float FRAME = (float)(MenuRig.FRAME_MS / 1000);

    /// <summary>A level selection opened on world page <paramref name="page"/>, every world open.</summary>
    static MenuRig onPage(int page, int width = 1280, int height = 720) => new(() =>
    {
        (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height);
        // A total of 300 in every world keeps all pages unlocked.
        for (int w = 0; w < 9; w++) PlayerPrefs.SetInt("DIAMONDS_WORLD_" + w, 300);
        // The first level of the page makes the menu open there: page 3 saves 55, and (55 - 1) /
        // 18 is 3 again.
        PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", page * 18 + 1);
        Common.AudioManager.create();
    });

    static MenuAnimation scene(MenuRig rig) => rig.controller.titleAnimation;

    /// <summary>Steps frames until <paramref name="done"/> holds; the seconds that took. Fails after <paramref name="limit"/> s.</summary>
    static float until(MenuRig rig, Func<bool> done, float limit = 30)
    {
        // The condition is tested before the first step, so one that already holds returns 0.
        // Otherwise the result is a whole number of frames and can be up to a frame later than the
        // event. The limit turns an event that never comes into a failure instead of an endless
        // loop.
        float t = 0;
        while (!done())
        {
            Assert.True(t < limit, $"not within {limit} s");
            rig.Frames(1);
            t += FRAME;
        }
        return t;
    }

    /// <summary>
    /// A destroyed object counts as absent, so tests can wait for null to see a prop go.
    /// </summary>
    static GameObject prop(MenuRig rig, string name) => scene(rig).gameObject.Find(name) is { destroyed: false } o ? o : null;

    static string mummyState(MenuRig rig) => scene(rig).mummyAnimator.currentState;

    /// <summary>
    /// Matches the end of the path and the volume, with a small tolerance for float rounding. A
    /// result of 1 shows that the sound was played and not repeated.
    /// </summary>
    static int played(MenuRig rig, string file, float volume) => rig.audio.Played.Count(p => p.path.EndsWith(file, StringComparison.Ordinal) && Math.Abs(p.volume - volume) < 1e-4);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void After_three_seconds_on_a_page_its_scene_plays_to_the_end_and_the_wait_comes_again(int page)
    {
        using var rig = onPage(page);
        var title = scene(rig);
        Assert.Equal(0, title.numAnimation);
        // The rig has already stepped two frames after loading the scene, and they belong to the
        // wait.
        float waited = until(rig, () => title.numAnimation != 0) + 2 * FRAME;
        Assert.InRange(waited, MenuAnimation.WAIT_TIME, MenuAnimation.WAIT_TIME + 2 * FRAME);
        Assert.Equal(page + 1, title.numAnimation);
        Assert.True(title.girl.activeSelf && title.mummy.activeSelf);
        // Only page 7 brings the red mummy; the other pages use the white one.
        Assert.Equal(page == 7, title.mummyRed.activeSelf);
        Assert.Equal(page != 7, title.mummyWhite.activeSelf);
        // the runners come in from beyond the left edge (the fifth scene's mummy from the right)
        Assert.True(title.pos.x < -title.positionX + 1);

        float length = until(rig, () => title.numAnimation == 0);
        Assert.InRange(length, 3, 20);
        // The end of a scene has to clear the stage, hiding the girl and dropping the switch and
        // the prop, since the next scene starts from it.
        Assert.False(title.girl.activeSelf);
        Assert.Null(title.swichh);
        Assert.Null(title.element);
        // every clip, state and trigger a scene asks for is in the shipped art
        var warnings = string.Join("\n", rig.log.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Text));
        // The log is joined into the failure message, so a missing clip or trigger is named there.
        Assert.True(warnings.Length == 0, warnings);

        // the wait, then the same page's scene again
        Assert.InRange(until(rig, () => title.numAnimation != 0), MenuAnimation.WAIT_TIME - 2 * FRAME, MenuAnimation.WAIT_TIME + FRAME);
        Assert.Equal(page + 1, title.numAnimation);
    }

    [Fact]
    public void The_bomb_blows_up_a_second_and_a_half_after_the_drop_and_takes_the_mummy()
    {
        using var rig = onPage(1);
        until(rig, () => prop(rig, "Bomb") != null);
        var title = scene(rig);
        float dropX = title.pos.x;
        Assert.True(dropX > MenuAnimation.DROP_AT);
        // No state at all is accepted as well as the bomb clip, but no other clip is.
        Assert.Equal("bomb", title.girlAnimator.currentState ?? "bomb");
        // she stands still for a third of a second, then runs on
        rig.Frames(10);
        Assert.Equal(dropX, title.pos.x, 4);
        // Ten frames, 0.16 s, fall inside her stop; these twelve more bring it to 0.352 s, just
        // past a third of a second.
        rig.Frames(12);
        Assert.True(title.pos.x > dropX);

        // The 10 + 12 frames stepped since the drop are added to get the full time of the fuse.
        float blast = until(rig, () => prop(rig, "Bomb") == null) + 22 * FRAME;
        Assert.InRange(blast, MenuAnimationBomb.EXPLOSION_TIME - FRAME, MenuAnimationBomb.EXPLOSION_TIME + 2 * FRAME);
        Assert.Equal(1, played(rig, "explosion.wav", 0.4f));
        Assert.NotNull(prop(rig, "explosion"));
        // The mummy reacts on the frame after the blast, not on the same one.
        rig.Frames(1);
        Assert.Equal("explode", mummyState(rig));
        until(rig, () => mummyState(rig) == "gone", 2);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(33)]
    [InlineData(50)]
    public void The_bombs_timing_holds_at_any_frame_length(int frameMs)
    {
        using var rig = onPage(1);
        var title = scene(rig);
        float seconds = 0, dropAt = float.NaN, blastAt = float.NaN;
        // numAnimation is also 0 during the wait before the scene, so the loop runs on until a
        // blast has been seen and the scene has ended.
        while (title.numAnimation != 0 || float.IsNaN(blastAt))
        {
            Assert.True(seconds < 30, "the scene never ended");
            rig.host.Step(frameMs);
            seconds += frameMs / 1000f;
            // NaN means not seen yet, so only the first frame on which the prop exists is
            // recorded.
            if (float.IsNaN(dropAt) && prop(rig, "Bomb") != null) dropAt = seconds;
            if (float.IsNaN(blastAt) && prop(rig, "explosion") != null) blastAt = seconds;
        }
        Assert.InRange(dropAt, MenuAnimation.WAIT_TIME, 15);
        // The blast may come up to one frame late and never early. At 50 ms a frame that allows
        // 0.05 s over the fuse, plus a thousandth for rounding.
        Assert.InRange(blastAt - dropAt, MenuAnimationBomb.EXPLOSION_TIME - 1e-3f, MenuAnimationBomb.EXPLOSION_TIME + frameMs / 1000f + 1e-3f);
        Assert.Equal("gone", mummyState(rig));
    }

    [Fact]
    public void The_trap_closes_at_one_point_eight_seconds_holds_two_and_fades_out_in_one()
    {
        using var rig = onPage(2);
        until(rig, () => prop(rig, "Trap") != null);
        var trap = prop(rig, "Trap");
        var renderer = trap.GetComponent<SpriteRenderer>();
        Assert.Equal(-2f, trap.localPosition.z);
        // The trap may already be a frame old when it is first seen, so the measured time can fall
        // a little short.
        float closed = until(rig, () => trap.GetComponent<MenuAnimationTrap>().state == MenuAnimationTrap.EEstate.closed);
        Assert.InRange(closed, MenuAnimationTrap.TIME_TRAP_CLOSE - 2 * FRAME, MenuAnimationTrap.TIME_TRAP_CLOSE + FRAME);
        Assert.Equal(1, played(rig, "trapClose.wav", 0.7f));
        Assert.Equal(TrapActive.TRAP_ANIMATOR, trap.GetComponent<Animator>().runtimeAnimatorController);
        // The mummy's own state follows one frame after the trap has closed.
        rig.Frames(1);
        Assert.Equal("trap", mummyState(rig));

        // Alpha dropping below 1 marks the end of the hold and the start of the fade, which ends
        // when the object is destroyed.
        float shown = until(rig, () => renderer.color.a < 1);
        Assert.InRange(shown, MenuAnimationTrap.TIME_TRAP_VISIBLE - FRAME, MenuAnimationTrap.TIME_TRAP_VISIBLE + 2 * FRAME);
        float faded = until(rig, () => trap.destroyed);
        Assert.InRange(faded, MenuAnimationTrap.TIME_FADE - 2 * FRAME, MenuAnimationTrap.TIME_FADE + 2 * FRAME);
    }

    [Fact]
    public void The_teleports_fade_in_the_girl_goes_through_and_the_pair_fades_out_after()
    {
        using var rig = onPage(3);
        var title = scene(rig);
        until(rig, () => title.numAnimation == 4);
        var pair = prop(rig, "AnimationTeleports");
        var fade = pair.GetComponent<SpriteAppear>();
        // 156 frames are about 2.5 s, by which time the pair is half faded in.
        rig.Frames(156);
        Assert.InRange(fade.currentAlpha, 0.45f, 0.55f);

        // In state 1 she stands at TELEPORT_X and in state 2 at the mirrored place. The positions
        // are compared exactly because she is put there and does not run.
        until(rig, () => title.state == 1);
        Assert.Equal(MenuAnimation.TELEPORT_X, title.pos.x);
        Assert.Equal(1, played(rig, "teleportEnter.wav", 0.3f));
        float through = until(rig, () => title.state == 2);
        Assert.InRange(through, MenuAnimation.TELEPORT_TIME - FRAME, MenuAnimation.TELEPORT_TIME + FRAME);
        Assert.Equal(-MenuAnimation.TELEPORT_X, title.pos.x);
        Assert.Equal(1, played(rig, "teleportExit.wav", 0.3f));

        until(rig, () => title.numAnimation == 0);
        // The scene is over while the pair is still there; it fades on its own clock, measured
        // from here.
        Assert.False(pair.destroyed);
        float gone = until(rig, () => pair.destroyed);
        Assert.InRange(gone, MenuAnimation.TELEPORTS_DISAPPEAR - FRAME, MenuAnimation.TELEPORTS_DISAPPEAR + 2 * FRAME);
    }

    [Fact]
    public void The_gas_cloud_comes_when_they_meet_and_the_mummy_sways_until_it_recovers()
    {
        using var rig = onPage(4);
        var title = scene(rig);
        until(rig, () => prop(rig, "GasMenu") != null);
        // The pistol goes off once the two are less than 3 apart, and one frame of running closes
        // the gap only slightly.
        Assert.InRange(title.pos2.x - title.pos.x, 2.9f, 3f);
        Assert.Equal(1, played(rig, "gasPistol.wav", 0.5f));
        float firedAt = title.pos.x;
        float gassed = until(rig, () => mummyState(rig) == "gas");
        Assert.InRange(gassed, MenuAnimation.GAS_HIT, MenuAnimation.GAS_HIT + 2 * FRAME);
        // she stands, pistol lowered, until she walks on 0.45 s later
        rig.Frames(20);
        Assert.Equal(firedAt, title.pos.x);
        Assert.Equal("idle", title.girlAnimator.currentState);
        // 20 + 10 frames are 0.48 s, just past the 0.45 s she stands.
        rig.Frames(10);
        Assert.True(title.pos.x > firedAt);
        Assert.Equal("0", title.girlAnimator.currentState);
        float mummyAt = title.pos2.x;
        // The 30 frames stepped since the gas took hold are added back.
        float recovered = until(rig, () => mummyState(rig) != "gas") + 30 * FRAME;
        Assert.InRange(recovered, MenuAnimation.GAS_RECOVER - 2 * FRAME, MenuAnimation.GAS_RECOVER + 2 * FRAME);
        // The mummy sways on the spot while gassed, then runs back to the right, the side it came
        // from.
        Assert.Equal(mummyAt, title.pos2.x, 3);
        rig.Frames(5);
        Assert.True(title.pos2.x > mummyAt, "the mummy runs right after the gas");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void The_lever_turns_in_800_ms_and_then_the_block_stands_or_the_spikes_kill(int page)
    {
        using var rig = onPage(page);
        var title = scene(rig);
        // The switch and the prop are made for the scene, so they can be read only once it has
        // started.
        until(rig, () => title.numAnimation == page + 1);
        var lever = title.swichh.GetComponent<SwitchMenuAnimation>();
        until(rig, () => lever.pressed);
        Assert.True(title.pos.x > MenuAnimation.SWITCH_AT);
        Assert.Equal(1, played(rig, "switch.wav", 0.5f));
        Assert.Equal("idle", mummyState(rig) ?? "idle");
        rig.Frames(25);   // 400 ms: half way
        // The lever ends at -LEVER_ANGLE, and halfway through the turn it passes upright, within 2
        // degrees of zero.
        Assert.InRange(lever.lever.localRotation, -2f, 2f);
        if (page == 6)
        {
            Assert.Equal(MenuAnimationPrefabs.SPIKES_NAME, title.element.name);
            // After the same 0.4 s the spikes have risen by 0.2.
            Assert.InRange(title.element.localPosition.y, MenuAnimation.SPIKES_FROM + 0.19f, MenuAnimation.SPIKES_FROM + 0.21f);
        }
        // Adding the 25 frames above gives the whole turn, 0.8 s.
        float rest = until(rig, () => title.state == 2) + 25 * FRAME;
        Assert.InRange(rest, 0.8f - FRAME, 0.8f + 2 * FRAME);
        rig.Frames(1);
        Assert.Equal(-SwitchMenuAnimation.LEVER_ANGLE, lever.lever.localRotation);
        // On page 5 the block is fully visible and the mummy turns back; on page 6 the spikes are
        // all the way up and the mummy dies with one sound.
        if (page == 5)
        {
            Assert.Equal(1f, title.element.GetComponent<SpriteAppear>().currentAlpha);
            Assert.Equal("left", mummyState(rig));
        }
        else
        {
            Assert.Equal(MenuAnimation.SPIKES_TO, title.element.localPosition.y);
            Assert.Equal("dead", mummyState(rig));
            Assert.Equal(1, played(rig, "mummyDead.wav", 1f));
        }
    }

    [Fact]
    public void The_jar_opens_where_the_girl_stops_and_both_run_back()
    {
        using var rig = onPage(8);
        var title = scene(rig);
        until(rig, () => title.numAnimation == 9);
        Assert.Equal("Jar", title.element.name);
        until(rig, () => title.jarCloud != null);
        Assert.True(title.pos.x > MenuAnimation.JAR_AT);
        // The jar is gone as soon as its cloud appears, and the cloud hangs on the girl so that it
        // moves with her.
        Assert.Null(title.element);
        Assert.Equal(title.girl, title.jarCloud.parent);
        Assert.Equal(1, played(rig, "jarOpen.wav", 0.5f));
        float stop = title.pos.x;
        // Her position falling below the place where she stopped shows that she has turned and is
        // running back.
        float back = until(rig, () => title.pos.x < stop);
        Assert.InRange(back, MenuAnimation.JAR_TURN, MenuAnimation.JAR_TURN + 2 * FRAME);
        Assert.Equal("left", mummyState(rig));
    }

    [Fact]
    public void A_page_turned_during_a_scene_lets_it_finish_and_the_next_scene_is_the_new_pages()
    {
        using var rig = onPage(0);
        var title = scene(rig);
        until(rig, () => title.numAnimation == 1);
        // 30 frames are about half a second, so the page is turned while the scene is still
        // playing.
        rig.Frames(30);
        rig.Key(KeyCode.PageDown);
        rig.Key(KeyCode.PageDown);
        rig.Settle();
        Assert.Equal(2, rig.pager.menuPosition);
        Assert.Equal(1, title.numAnimation);
        until(rig, () => title.numAnimation == 0);
        until(rig, () => title.numAnimation != 0);
        // Page 2 plays scene 3, so the scene of the page that was passed over is skipped.
        Assert.Equal(3, title.numAnimation);
    }

    /// <summary>
    /// Halves go to the even page, so 1.5 and 2.5 both give 2. Positions pulled past an end, -0.4
    /// and 8.4, still give the first and last page.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(-0.4f, 0)]
    [InlineData(8.4f, 8)]
    public void The_scene_follows_the_pagers_position_rounded_halves_to_even(float position, int page)
    {
        using var rig = onPage(0);
        rig.pager.setNumMenu(0);
        // The field is private and is found by name, so renaming it breaks this test only when it
        // runs. No frame is stepped before the read, so the pager has no chance to move the value.
        typeof(GenericScroll).GetField("_scrollPosition", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(rig.pager, position);
        Assert.Equal(page, scene(rig).pageShown());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1680, 720)]
    [InlineData(720, 1280)]
    public void On_every_window_shape_the_runners_cross_a_band_no_button_covers(int width, int height)
    {
        using var rig = onPage(0, width, height);
        var band = rig.find("TitleBand").GetComponent<TitleBand>().band;
        // the view grows taller than the backdrop's on a screen narrower than 4:3
        float halfHeight = Camera.main.orthographicSize, halfWidth = halfHeight * width / height;
        Assert.InRange(band.yMin, -halfHeight, halfHeight);
        Assert.InRange(band.yMax, -halfHeight, halfHeight);
        Assert.True(band.height >= 0.3f, $"a band of {band.height}");
        foreach (var button in buttons(rig.host.RootObjects))
        {
            var box = TitleBand.bounds(button);
            // Buttons wholly beyond the sides, such as those of neighbouring pages, are left out
            // because nothing runs there.
            bool crossesView = box.xMax > -halfWidth && box.xMin < halfWidth;
            // Only the heights are compared: the runners cross the whole width, so a visible
            // button at the band's height would cover them somewhere.
            Assert.False(crossesView && box.yMax > band.yMin && box.yMin < band.yMax, $"{button.gameObject.name} at {box.yMin}..{box.yMax} is in the band {band.yMin}..{band.yMax}");
        }
        var logo = rig.find("Logo");
        Assert.True(logo.position.y > band.yMax);
        // the widest scene (the teleports) fits the screen
        Assert.True(scene(rig).gameObject.lossyScale.x * TitleBand.SCENE_HALF_WIDTH <= halfWidth + 1e-4f);

        // mid-scene the girl runs inside the band, in front of the backdrop
        var title = scene(rig);
        until(rig, () => title.numAnimation == 1);
        // Waiting until she is past the middle makes sure that she is well inside the view when
        // she is measured.
        until(rig, () => title.pos.x > 0);
        var girl = title.girl;
        // the band follows the first row's pulsing top, so it is read again where the girl runs
        band = rig.find("TitleBand").GetComponent<TitleBand>().band;
        // Half her drawn height, with the scale of the stage included, gives her feet and head
        // around her centre.
        float half = girl.GetComponent<SpriteRenderer>().sprite.size.y / 2 * girl.lossyScale.y;
        Assert.InRange(girl.position.y - half, band.yMin - 1e-3f, band.yMax);
        Assert.InRange(girl.position.y + half, band.yMin, band.yMax + 1e-3f);
        Assert.InRange(girl.position.x, -halfWidth, halfWidth);
        // the framed button pulses; the band does not follow it
        float stageY = title.gameObject.position.y;
        // 40 frames are 0.64 s of the button's pulse, and the stage must not move at all in that
        // time.
        for (int i = 0; i < 40; i++)
        {
            rig.Frames(1);
            Assert.Equal(stageY, title.gameObject.position.y);
        }
        // A smaller z is nearer to the camera, so she is drawn over the backdrop and the buttons.
        Assert.True(girl.position.z < rig.find("Backdrop").position.z);
        Assert.True(girl.position.z < rig.pageInView.menuElements[0].gameObject.position.z);
    }

    /// <summary>
    /// Walks the tree depth first. A hidden or destroyed object is skipped with everything below
    /// it, while a button whose collider is disabled is only left out itself and its children are
    /// still searched.
    /// </summary>
    static IEnumerable<BoxCollider2D> buttons(IReadOnlyList<GameObject> objects)
    {
        foreach (var o in objects)
        {
            if (!o.activeSelf || o.destroyed) continue;
            if (o.GetComponent<Common.Buttons.Button>() != null && o.GetComponent<BoxCollider2D>() is { enabled: true } box) yield return box;
            foreach (var b in buttons(o.Children)) yield return b;
        }
    }
}
