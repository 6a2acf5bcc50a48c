/*
 * Follows a reward from the video button through the video menu and the reward panel to a charge
 * in the preferences, and checks the buff icons and the editor button beside it. The selection
 * method builds the scene with chosen charges; clickWorld presses objects placed in the world,
 * while game.click serves those in menus. Charges are read back from the preferences in the order
 * of buffKeys, so an index means the same buff in each test.
 */
using Common.Buttons;
using Host;
using Xunit;

/// <summary>The buff panel, the video button and menu, and the computer's reward panel, played with the mouse and the keyboard.</summary>
public class RewardFlowTests
{
    /// <summary>
    /// This order gives the indexes used for the starting charges, for charges() and for the
    /// granted column below.
    /// </summary>
    static readonly string[] buffKeys = { "BUFF_EYE", "BUFF_SHIELD", "BUFF_SHOES", "BUFF_BOMB" };

    /// <summary>A level selection stand-in: a camera, the touch buttons, the advert manager and the video button.</summary>
    static (GameHarness game, GameObject videoButton) selection(params int[] buffs)
    {
        var game = new GameHarness();
        game.prefs.SetInt(DesktopConsent.CONSENT_STATUS, (int)ConsentStatus.obtained);
        // With fewer than four values the remaining keys stay unset and are read back as 0.
        for (int i = 0; i < buffs.Length; i++) game.prefs.SetInt(buffKeys[i], buffs[i]);
        GameObject button = null;
        game.read(() =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, -10) };
            // clickWorld needs this camera, tagged as the main one, to turn world positions into
            // screen positions.
            cam.AddComponent<Camera>().orthographicSize = 2.8125f;
            new GameObject("TouchButtons").AddComponent<MultiTouchButtonController>();
            PlatformServices.create();
            // The prefabs must be registered before the button can be made from one.
            SettingsPrefabs.register(game.host.Prefabs);
            button = Prefabs.Instantiate(VideoButton.PREFAB);
            return 0;
        });
        game.frames(3);
        return (game, button);
    }

    static void clickWorld(GameHarness game, GameObject target)
    {
        Vector2 at = game.read(() =>
        {
            // The target is a world object, so its position goes through the camera to find the
            // screen point under the mouse.
            var p = Camera.main.WorldToScreenPoint(target.position);
            return new Vector2(p.x, p.y);
        });
        game.host.Input.MoveMouse(at);
        // Press and release fall in different frames, so that both are seen; the two frames after
        // them let the click take effect.
        game.host.Input.SetMouseButton(0, true);
        game.frames();
        game.host.Input.SetMouseButton(0, false);
        game.frames(2);
    }

    static int[] charges(GameHarness game) => buffKeys.Select(k => game.prefs.GetInt(k)).ToArray();

    /// <summary>
    /// Null when no live object has the name; destroyed ones are skipped because they may still be
    /// listed.
    /// </summary>
    static GameObject root(GameHarness game, string name) => game.read(() => game.host.RootObjects.FirstOrDefault(o => o.name == name && !o.destroyed));

    [Fact]
    public void Watching_to_the_end_grants_one_missing_buff_once_and_the_button_comes_back_for_the_next_video()
    {
        var (game, button) = selection(100, 0, 0, 0);
        using var _ = game;
        var video = game.read(() => button.GetComponent<VideoButton>());
        Assert.True(video.spriteRenderer.enabled);

        clickWorld(game, button);
        var menu = root(game, "VideoMenu");
        Assert.NotNull(menu);
        // Time is frozen while the menu is open, yet the countdown below advances, so it cannot
        // depend on scaled time.
        Assert.Equal(0, game.host.Time.timeScale);
        game.click(game.find(menu, "Button_video.watch"));
        var panel = root(game, "RewardPanel");
        var reward = game.read(() => panel.GetComponent<RewardPanel>());
        Assert.False(reward.claimButton.activeSelf);
        Assert.Equal("Your reward is ready in 5", reward.message.text);

        // Four of the five seconds: no claim button and no charge yet. The fifth brings the button
        // but still grants nothing by itself.
        game.Frames(4, 1000);
        Assert.False(reward.claimButton.activeSelf);
        Assert.Equal(new[] { 100, 0, 0, 0 }, charges(game));
        game.Frames(1, 1000);
        Assert.True(reward.claimButton.activeSelf);
        game.press(KeyCode.Return);
        // The second press must not grant another buff; the counts below allow just one new charge
        // of 100.
        game.press(KeyCode.Return);
        var after = charges(game);
        Assert.Equal(100, after[0]);
        // Any of the three empty buffs may be the one granted, so the test counts them and does
        // not name one.
        Assert.Equal(1, after.Skip(1).Count(c => c == 100));
        Assert.Equal(2, after.Skip(1).Count(c => c == 0));
        Assert.True(game.read(() => panel.destroyed && menu.destroyed));
        Assert.Equal(1, game.host.Time.timeScale);
        Assert.Contains("Watch Video", game.logTexts);
        // the used video is replaced: the button shows again once the next one is ready
        game.frames(2);
        Assert.True(video.spriteRenderer.enabled);
    }

    [Fact]
    public void Closing_the_reward_panel_before_claiming_grants_nothing()
    {
        var (game, button) = selection();
        using var _ = game;
        clickWorld(game, button);
        game.click(game.find(root(game, "VideoMenu"), "Button_video.watch"));
        // Six seconds are more than the countdown of five, so the reward could have been claimed
        // when the panel is closed.
        game.Frames(6, 1000);
        game.click(game.find(root(game, "RewardPanel"), "Close"));
        Assert.Equal(new[] { 0, 0, 0, 0 }, charges(game));
        Assert.NotNull(root(game, "VideoMenu"));
    }

    [Fact]
    public void A_player_holding_every_buff_gets_no_video_button()
    {
        var (game, button) = selection(5, 5, 5, 5);
        using var _ = game;
        game.frames(3);
        Assert.False(game.read(() => button.GetComponent<VideoButton>().spriteRenderer.enabled));
    }

    /// <summary>
    /// With one buff at 0 the grant must go to its index. With all at 9 one of them is still raised
    /// to 100 and the error is logged; -1 means that the test does not check which.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 0 }, 3, false)]
    [InlineData(new[] { 0, 50, 50, 50 }, 0, false)]
    [InlineData(new[] { 9, 9, 9, 9 }, -1, true)]
    public void The_reward_is_a_buff_not_held_and_with_all_held_the_fault_is_logged(int[] held, int granted, bool error)
    {
        var (game, _) = selection(held);
        using var __ = game;
        game.read(() => { VideoMenu.open(); return 0; });
        game.frames();
        // Calls the grant directly, without playing a video or waiting for the countdown.
        game.read(() => { root(game, "VideoMenu").GetComponent<VideoMenu>().getReward(); return 0; });
        var after = charges(game);
        Assert.Equal(1, after.Count(c => c == 100));
        if (granted >= 0) Assert.Equal(100, after[granted]);
        Assert.Equal(error, game.log.Any(e => e.Level == LogLevel.Error && e.Text == "BUFF AMOUNT NO ES 0!"));
    }

    [Theory]
    [InlineData(100, true, 1f)]
    [InlineData(1, true, 0.1585f)]
    [InlineData(0, false, 0f)]
    [InlineData(-3, false, 0f)]
    public void A_buff_icon_shows_only_while_held_and_fades_with_its_charge(int amount, bool shown, float alpha)
    {
        using var game = new GameHarness();
        var menu = game.read(() =>
        {
            SettingsPrefabs.register(game.host.Prefabs);
            return Prefabs.Instantiate(BuffsMenu.PREFAB).GetComponent<BuffsMenu>();
        });
        game.frames();
        // One assignment has to store the charge and refresh the icon, since no frame runs before
        // the checks.
        game.read(() => { BuffsMenu.shieldBuff = amount; return 0; });
        Assert.Equal(amount, game.prefs.GetInt("BUFF_SHIELD"));
        var icon = menu.buffSprite[1];
        Assert.Equal(shown, icon.gameObject.activeSelf);
        if (shown) Assert.Equal(alpha, icon.color.a, 0.0001f);
    }

    [Fact]
    public void With_the_debug_commands_on_a_claimed_buff_shows_its_new_count_at_once()
    {
        var (game, _) = selection(0, 0, 0, 0);
        using var __ = game;
        // The debug switch is set before the buffs menu is made, so it is already on when the menu
        // sets itself up.
        game.read(() => { Hack.hacksEnabled = true; Prefabs.Instantiate(BuffsMenu.PREFAB); return 0; });
        game.frames();
        game.read(() => { VideoMenu.open(); return 0; });
        game.frames();
        game.read(() => { root(game, "VideoMenu").GetComponent<VideoMenu>().getReward(); return 0; });
        // Read with no frame after the grant, which is what "at once" in the test's name asks for.
        var shown = game.read(() => BuffsMenu.instance.buffsNums.Select(n => n.text).ToArray());
        Assert.Equal(charges(game).Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.Contains("100", shown);
    }

    /// <summary>
    /// The diamonds of the three worlds are added up: 40 + 40 + 20 is exactly 100 and not enough,
    /// 101 is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 40, 20 }, false)]
    [InlineData(new[] { 40, 40, 21 }, true)]
    public void The_editor_button_calls_attention_after_a_hundred_diamonds_until_the_editor_is_opened(int[] worlds, bool attention)
    {
        using var game = new GameHarness();
        for (int w = 0; w < 3; w++) game.prefs.SetInt("DIAMONDS_WORLD_" + w, worlds[w]);
        // Called again at the end, since a newly made button shows whether the stored visit count
        // silences the animation.
        GameObject make() => game.read(() =>
        {
            SettingsPrefabs.register(game.host.Prefabs);
            return Prefabs.Instantiate(EditorButton.PREFAB);
        });
        var button = make();
        Assert.Equal(attention, game.read(() => button.GetComponent<AnimatedButton>().animationON));
        game.read(() => { button.GetComponent<EditorButton>().openEditor(); return 0; });
        // Opened twice to show that the preference counts the visits and is not just a flag.
        game.read(() => { button.GetComponent<EditorButton>().openEditor(); return 0; });
        Assert.Equal(2, game.prefs.GetInt("EDITOR_EVER_ENTERED"));
        Assert.False(game.read(() => make().GetComponent<AnimatedButton>().animationON));
    }
}
