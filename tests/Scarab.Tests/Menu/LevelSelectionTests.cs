/*
 * Plays the menu scene through a MenuRig and checks which page, button, tune and text it ends up
 * with. The callback given to the rig runs before the scene loads, so saved progress and screen
 * size belong there; later changes go through keys, touches, wheel or pad and take effect as
 * frames are stepped, which Key, Tap and Settle do themselves. Worlds and pages count from 0 and
 * hold 18 levels each, while level numbers start at 1, so page p shows levels p * 18 + 1 to p * 18
 * + 18. Button indices and the keyboard frame count from 0 within the page.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Menu;

/// <summary>The "menu" scene played headless: what it shows for saved progress, and how a level is started.</summary>
public class LevelSelectionTests
{
    /// <summary>
    /// Worlds count from 0 here, one less than the number in the title. A total of 300 in one world
    /// is what opens the next, so tests call this while arranging.
    /// </summary>
    static void setWorldTotal(int world, int diamonds) => PlayerPrefs.SetInt("DIAMONDS_WORLD_" + world, diamonds);

    /// <summary>
    /// The page is (level - 1) / 18 in whole numbers: 36 gives 35 / 18 = 1, 37 gives 36 / 18 = 2,
    /// and 162 lands on the ninth page, 8. Zero, a negative level and no saved level at all fall
    /// back to page 0.
    /// </summary>
    [Theory]
    [InlineData(37, 2)]
    [InlineData(36, 1)]
    [InlineData(19, 1)]
    [InlineData(162, 8)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(null, 0)]
    public void The_menu_opens_on_the_page_of_the_last_level_played(int? lastLevel, int page)
    {
        // The null row writes nothing, which tests the missing key rather than a saved zero.
        using var rig = new MenuRig(() => { if (lastLevel is int n) PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", n); });
        Assert.Equal(page, rig.pager.menuPosition);
        Assert.Equal(page, rig.pager.scrollPosition);
        var shown = rig.pageInView;
        Assert.NotNull(shown);
        Assert.Equal(page * 18 + 1, shown.menuElements[0].numMap);
        Assert.Equal(page * 18 + 18, shown.menuElements[17].numMap);
        // The arrows go away at the two ends: no way back from page 0, no way on from page 8.
        Assert.Equal(page > 0, rig.find("BackArrow").activeSelf);
        Assert.Equal(page < 8, rig.find("NextArrow").activeSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 299 still locks the world and 300 opens it.
    /// </summary>
    [Theory]
    [InlineData(299, true)]
    [InlineData(300, false)]
    public void The_second_world_opens_at_300_diamonds_of_the_first(int firstWorldTotal, bool locked)
    {
        using var rig = new MenuRig(() =>
        {
            setWorldTotal(0, firstWorldTotal);
            // Level 19 is the first of world 1, so the menu opens on the world whose lock is
            // tested.
            PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 19);
        });
        var page = rig.pageInView;
        Assert.Equal(1, page.numPage);
        Assert.Equal(locked, page.padlock.activeSelf);
        // The padlock shows the gem of world 0, the one that has to be collected, not that of the
        // locked world.
        if (locked) Assert.Equal("Sprites/Elements/Coins/coin0", page.padlockSprite.sprite.name);
        foreach (var button in page.menuElements)
        {
            Assert.Equal(locked ? 0.3f : 1f, button.panel.color.a);
            Assert.Equal(locked ? 0.3f : 1f, button.levelText.color.a);
            Assert.Equal(!locked, button.buttonCollider.enabled);
        }

        // A locked level must refuse both the tap and Return. On the open page the tap alone has
        // to start the game, so Return is not sent there.
        rig.Tap(page.menuElements[0].gameObject);
        if (locked) rig.Key(KeyCode.Return);
        Assert.Equal(locked ? "menu" : "game", rig.scene);
    }

    /// <summary>
    /// Level 100 opens page 99 / 18 = 5, and with no diamonds saved that world is locked, while
    /// world 0 is open even with a total of zero.
    /// </summary>
    [Fact]
    public void The_first_world_is_never_locked_and_the_debug_mode_opens_every_world()
    {
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 100));
        Assert.False(MenuPage.isLocked(0));
        Assert.True(rig.pageInView.padlock.activeSelf);
        // The flag is set directly here, so the page is refreshed by hand before its padlock and
        // colliders are read.
        Hack.hacksEnabled = true;
        rig.pageInView.updateWithPos(-1);
        Assert.False(rig.pageInView.padlock.activeSelf);
        Assert.True(rig.pageInView.menuElements[3].buttonCollider.enabled);
    }

    /// <summary>
    /// Unlike the test above, nothing refreshes the page by hand and no frame is stepped: the last
    /// call of the walk has to set the flag and reopen the page in view before it returns.
    /// </summary>
    [Fact]
    public void The_page_walk_opens_the_locked_world_in_view_at_once_and_shows_the_buff_counts()
    {
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 100));
        Assert.True(rig.pageInView.padlock.activeSelf);
        foreach (var page in Common.HackDetector.OPENING_PAGES) Common.HackDetector.instance.hack(page);
        Assert.True(Hack.hacksEnabled);
        Assert.False(rig.pageInView.padlock.activeSelf);
        Assert.True(rig.pageInView.menuElements[3].buttonCollider.enabled);
        // The counts are checked only when a buffs menu exists, and empty slots in its list are
        // accepted.
        if (BuffsMenu.instance is { } buffs) Assert.All(buffs.buffsNums, n => Assert.True(n == null || n.gameObject.activeSelf));
    }

    /// <summary>
    /// The plate's grey is best / 30 and keeps growing past 1, so 45 gives 1.5. The number's colour
    /// runs from grey to gold over the same 30 and stops there: at 15 the red is halfway, 0.5 +
    /// 0.29296875 / 2 = 0.646484375, and 45 looks like 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(15, 0.5f, 0.646484375f, 0.568359375f, 0.4375f)]
    [InlineData(30, 1f, 0.79296875f, 0.63671875f, 0.375f)]
    [InlineData(45, 1.5f, 0.79296875f, 0.63671875f, 0.375f)]
    public void A_button_brightens_and_its_number_turns_gold_with_the_best_count(int best, float background, float r, float g, float b)
    {
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("DIAMONDS_MAP_5", best));
        var button = rig.pageInView.menuElements[4];
        Assert.Equal(5, button.numMap);
        Assert.Equal(new Color(background, background, background, 1), button.panel.color);
        Assert.Equal(r, button.levelText.color.r, 5);
        Assert.Equal(g, button.levelText.color.g, 5);
        Assert.Equal(b, button.levelText.color.b, 5);
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), button.diamondText.text);
        Assert.Equal("5", button.levelText.text);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_buttons_spread_over_the_screen_width_without_touching(int width, int height)
    {
        // The size is set before the scene loads, so this covers the first layout and not a later
        // resize.
        using var rig = new MenuRig(() => (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height));
        var buttons = rig.pageInView.menuElements;
        // The view is 2 * HALF_HEIGHT tall and its width follows the aspect ratio; the buttons
        // share the middle 90 % of it.
        float screenWidth = 2 * MenuScene.HALF_HEIGHT * width / height, usable = screenWidth * 0.9f;
        for (int i = 0; i < 18; i++)
        {
            var p = buttons[i].gameObject.position;
            // Six columns stand on the inner marks of seven equal gaps, so column 0 is at -5/14 of
            // the usable width and column 5 at +5/14. The sums hold only for a page resting at the
            // centre.
            Assert.Equal(-usable / 2 + usable / 7 * (i % 6 + 1), p.x, 3);
            // The whole-number division i / 6 gives the row, each one unit lower than the last:
            // 0.7, -0.3 and -1.3 above the scroll's own height.
            Assert.Equal(0.7f - i / 6 + rig.find("MenuScroll").position.y, p.y, 3);
        }
        // The rim's drawn side includes the scale of its parents. Centres further apart than one
        // side mean that neighbours leave a gap.
        float side = buttons[0].rim.sprite.size.x * buttons[0].rim.gameObject.lossyScale.x;
        Assert.True(buttons[1].gameObject.position.x - buttons[0].gameObject.position.x > side, "neighbouring buttons overlap");
        Assert.True(buttons[0].gameObject.position.y - buttons[6].gameObject.position.y > side, "rows overlap");
    }

    [Fact]
    public void Clicking_a_level_button_with_the_mouse_starts_that_level_in_the_game_scene()
    {
        // Without these 300 diamonds the second page would be locked and its buttons would not
        // take the click.
        using var rig = new MenuRig(() => setWorldTotal(0, 300));
        rig.Key(KeyCode.PageDown);
        // Tap aims at where the button is at that moment, so the page has to come to rest first.
        rig.Settle();
        var button = rig.pageInView.menuElements[7];
        // Index 7 on page 1 is level 18 + 7 + 1 = 26.
        Assert.Equal(26, button.numMap);
        rig.Tap(button.gameObject);
        Assert.Equal("game", rig.scene);
        Assert.Equal(26, Util.CURRENT_MAP);
        Assert.Equal(1, Util.CURRENT_WORLD);
        Assert.Equal(EMultiplayer.disabled, Util.MULTIPLAYER);
    }

    [Fact]
    public void A_finger_that_drags_the_page_away_does_not_press_the_button_it_started_on()
    {
        using var rig = new MenuRig(() => setWorldTotal(0, 300));
        var button = rig.pageInView.menuElements[2];
        var p = Camera.main.WorldToScreenPoint(button.gameObject.position);
        rig.input.TouchDown(3, new Vector2(p.x, p.y));
        rig.Frames(2);
        // The finger goes 400 pixels left and lifts about 112 ms after it went down, quick enough
        // for a flick. The same touch must therefore turn the page and give up its press on the
        // button.
        rig.input.TouchMove(3, new Vector2(p.x - 400, p.y));
        rig.Frames(5);
        rig.input.TouchUp(3, new Vector2(p.x - 400, p.y));
        rig.Frames(2);
        Assert.Equal("menu", rig.scene);
        Assert.Equal(1, rig.pager.menuPosition);
    }

    [Fact]
    public void The_keyboard_moves_the_frame_across_pages_and_Enter_starts_the_framed_level()
    {
        using var rig = new MenuRig(() =>
        {
            setWorldTotal(0, 300);
            PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 12);
        });
        var keys = rig.controller.GetComponent<MenuKeys>();
        // Level 12 is index 11, the last column of the second row, so one step to the right has to
        // leave the page.
        Assert.Equal(11, keys.selected);
        rig.Key(KeyCode.RightArrow);
        Assert.Equal(1, rig.pager.menuPosition);
        // The frame enters the next page in the first column of the same row, index 6.
        Assert.Equal(6, keys.selected);
        rig.Settle();
        // Down goes from 6 to 12 and Right to 13, which on page 1 is level 18 + 14 = 32.
        rig.Key(KeyCode.DownArrow);
        rig.Key(KeyCode.RightArrow);
        rig.Key(KeyCode.Return);
        Assert.Equal("game", rig.scene);
        Assert.Equal(18 + 14, Util.CURRENT_MAP);
    }

    [Fact]
    public void Back_on_the_menu_a_pointer_resting_where_it_was_leaves_the_frame_on_the_last_level_played()
    {
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 12));
        var over = Camera.main.WorldToScreenPoint(rig.pageInView.menuElements[4].gameObject.position);
        rig.input.MoveMouse(new Vector2(over.x, over.y));
        rig.Frames(2);
        Assert.Equal(4, rig.controller.GetComponent<MenuKeys>().selected);

        // The mouse stays over button 4 across the reload. Only a movement may claim the frame, so
        // it starts from the saved level 12 at index 11.
        rig.host.Scenes.LoadSceneNow(MenuScene.NAME);
        rig.Frames(3);
        // The component is fetched again because the one read before belonged to the scene that
        // was replaced.
        var keys = rig.controller.GetComponent<MenuKeys>();
        Assert.Equal(11, keys.selected);
        rig.input.MoveMouse(new Vector2(over.x + 2, over.y));
        rig.Frames(2);
        Assert.Equal(4, keys.selected);
    }

    [Fact]
    public void The_frame_follows_the_mouse_and_a_finger_on_the_screen_hides_it()
    {
        using var rig = new MenuRig();
        var keys = rig.controller.GetComponent<MenuKeys>();
        var over = Camera.main.WorldToScreenPoint(rig.pageInView.menuElements[4].gameObject.position);
        rig.input.MoveMouse(new Vector2(over.x, over.y));
        rig.Frames(2);
        Assert.Equal(4, keys.selected);
        Assert.True(keys.frame.activeInHierarchy);

        rig.input.TouchDown(1, new Vector2(20, 20));
        rig.Frames(2);
        rig.input.TouchUp(1, new Vector2(20, 20));
        rig.Frames(2);
        Assert.False(keys.frame.activeInHierarchy);
        // While the frame is hidden the first Return starts nothing. The second plays the button
        // that was kept, index 4, which is level 5.
        rig.Key(KeyCode.Return);
        Assert.Equal("menu", rig.scene);
        rig.Key(KeyCode.Return);
        Assert.Equal("game", rig.scene);
        Assert.Equal(5, Util.CURRENT_MAP);
    }

    [Fact]
    public void A_gamepad_moves_the_frame_once_per_push_and_its_first_button_plays_and_the_wheel_turns_pages()
    {
        using var rig = new MenuRig(() => setWorldTotal(0, 300));
        rig.input.Scroll(-1);
        rig.Frames(1);
        Assert.Equal(1, rig.pager.menuPosition);
        rig.input.Scroll(1);
        rig.Frames(1);
        Assert.Equal(0, rig.pager.menuPosition);
        rig.Settle();

        var keys = rig.controller.GetComponent<MenuKeys>();
        // The axis is held for five frames yet counts as one push, from 0 to 1. It returns to zero
        // before the other axis moves the frame a row down, from 1 to 7.
        rig.input.SetAxis(1, 0.9f);
        rig.Frames(5);
        Assert.Equal(1, keys.selected);
        rig.input.SetAxis(1, 0);
        rig.input.SetAxis(6, 1f);
        rig.Frames(3);
        Assert.Equal(7, keys.selected);
        rig.input.SetAxis(6, 0);
        rig.Key(KeyCode.JoystickButton0);
        Assert.Equal("game", rig.scene);
        Assert.Equal(8, Util.CURRENT_MAP);
    }

    [Fact]
    public void Escape_in_the_free_buff_offer_closes_it_alone_and_the_next_Return_does_not_quit()
    {
        using var rig = new MenuRig();
        VideoMenu.open();
        rig.Frames(2);
        Assert.NotNull(rig.find("VideoMenu"));
        rig.Key(KeyCode.Escape);
        rig.Frames(2);
        Assert.Null(rig.find("VideoMenu"));
        Assert.False(rig.controller.exitMenuOpen);
        // Had the Escape also opened the exit question behind the offer, this Return could have
        // confirmed it.
        rig.Key(KeyCode.Return);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Escape_opens_the_exit_confirmation_which_holds_the_pages_and_Escape_closes_it()
    {
        using var rig = new MenuRig();
        rig.Key(KeyCode.Escape);
        Assert.True(rig.controller.exitMenuOpen);
        Assert.NotNull(rig.find("exitMenu"));
        Assert.False(rig.pager.enabled);
        // With the pager disabled the key must leave the page where it is.
        rig.Key(KeyCode.PageDown);
        Assert.Equal(0, rig.pager.menuPosition);

        rig.Frames(1);
        rig.Key(KeyCode.Escape);
        Assert.False(rig.controller.exitMenuOpen);
        Assert.Null(rig.find("exitMenu"));
        Assert.True(rig.pager.enabled);
        Assert.Equal("menu", rig.scene);
    }

    [Fact]
    public void Three_pages_carry_all_nine_worlds_and_the_counter_follows_the_world_in_view()
    {
        using var rig = new MenuRig(() =>
        {
            // Each total is at least 300, so no world is locked, and each is different, so the
            // counter shows which world it read.
            for (int w = 0; w < 9; w++) setWorldTotal(w, 300 + w);
        });
        for (int world = 0; world < 9; world++)
        {
            Assert.Equal(world, rig.pager.menuPosition);
            // Three pages centred on 1 to 7 reach worlds 0 to 8 without running past either end.
            Assert.InRange(rig.pages.menuPosLoaded, 1, 7);
            var page = rig.pageInView;
            Assert.Equal(world * 18 + 1, page.menuElements[0].numMap);
            Assert.Equal("Sprites/Elements/Coins/coin" + world, page.menuElements[0].gem.sprite.name);
            Assert.Equal(300 + world, rig.controller.menuCounter.numDiamonds);
            Assert.Equal(Texts.get("menu.world", (world + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), rig.controller.titleText0.text);
            // On the last world the arrow is hidden, and this ninth tap at its place must not move
            // the pager past 8.
            rig.Tap(rig.find("NextArrow"));
            rig.Settle();
        }
        Assert.Equal(8, rig.pager.menuPosition);
        Assert.False(rig.find("NextArrow").activeSelf);
        // The count is still three after the whole walk, so pages are reused and not added for
        // each world.
        Assert.Equal(3, rig.find("Pages").Children.Count);
    }

    [Fact]
    public void The_menu_tune_loops_while_sound_is_on_holds_while_it_is_off_and_ends_with_the_menu()
    {
        using var rig = new MenuRig();
        Assert.Equal(LoopState.Playing, rig.audio.Loop.state);
        Assert.EndsWith(Path.Combine("Sounds", "menuMusic.wav"), rig.audio.Loop.path);

        rig.Tap(rig.find("Sound"));
        Assert.False(Dat.soundEnabled);
        // The switch pauses the loop instead of stopping it; only leaving for the game, below,
        // stops it.
        Assert.Equal(LoopState.Paused, rig.audio.Loop.state);
        Assert.Equal("Sprites/Menu/soundOff", rig.controller.soundIcon.sprite.name);

        rig.controller.soundEnabled(true);
        Assert.Equal(LoopState.Playing, rig.audio.Loop.state);

        rig.controller.clickGame(1);
        rig.Frames(1);
        Assert.Equal(LoopState.Stopped, rig.audio.Loop.state);
    }

    [Fact]
    public void The_settings_open_over_the_pages_hold_them_and_their_sound_switch_holds_the_tune()
    {
        using var rig = new MenuRig();
        rig.Tap(rig.find("Settings"));
        Assert.True(SettingsMenu.exists);
        // Both keys are sent while the settings are open, and neither the pages nor the framed
        // level may react.
        rig.Key(KeyCode.PageDown);
        rig.Key(KeyCode.Return);
        Assert.Equal(0, rig.pager.menuPosition);
        Assert.Equal("menu", rig.scene);

        HostContext.Current.RootObjects.SelectMany(o => o.GetComponentsInChildren<SettingsMenu>()).First().buttonSound();
        rig.Frames(1);
        Assert.Equal(LoopState.Paused, rig.audio.Loop.state);

        // One Escape closes the settings and gives the pages back, without opening the exit
        // question as well.
        rig.Key(KeyCode.Escape);
        rig.Frames(1);
        Assert.False(SettingsMenu.exists);
        Assert.False(rig.controller.exitMenuOpen);
        Assert.True(rig.pager.enabled);
    }

    [Fact]
    public void The_screen_speaks_the_chosen_language_and_changes_with_it()
    {
        // Level 19 opens the second world, locked here, so the padlock's text can be checked along
        // with the title. The texts must change on the next frame without loading the scene again.
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 19));
        Language.set(true);
        rig.Frames(1);
        Assert.Equal("MUNDO 2", rig.controller.titleText0.text);
        Assert.Equal("MUNDO 2", rig.controller.titleText1.text);
        Assert.StartsWith("Flechas", rig.find("Help").GetComponent<TextLabel>().text);
        Assert.Equal("300 gemas del mundo 1 lo abren", rig.pageInView.padlockText.text);

        Language.set(false);
        rig.Frames(1);
        Assert.Equal("WORLD 2", rig.controller.titleText0.text);
        Assert.StartsWith("Arrows", rig.find("Help").GetComponent<TextLabel>().text);
        Assert.Equal("300 gems of world 1 open it", rig.pageInView.padlockText.text);
    }

    [Fact]
    public void With_sound_off_the_tune_does_not_start()
    {
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("SOUND_ENABLED", 0));
        // The loop is stopped, not paused, because it was never started.
        Assert.Equal(LoopState.Stopped, rig.audio.Loop.state);
        Assert.Equal("Sprites/Menu/soundOff", rig.controller.soundIcon.sprite.name);
    }

    [Fact]
    public void The_first_menu_of_a_run_loads_the_settings_and_stamps_the_saved_data_version()
    {
        // An older version is saved beforehand, so reading 8 afterwards shows that loading the
        // menu replaced it.
        using var rig = new MenuRig(() => PlayerPrefs.SetInt("VERSION", 5));
        Assert.False(MenuController.firstTime);
        Assert.Equal(8, PlayerPrefs.GetInt("VERSION"));
        Assert.True(PlayerPrefs.HasKey("CONTROLKEY0"));
        Assert.Equal(1f, rig.host.Time.timeScale);
        Assert.Equal(89, MenuController.titleFontSize(1280, 720));
        Assert.Equal(89f, rig.controller.titleText0.fontSize);
    }
}
