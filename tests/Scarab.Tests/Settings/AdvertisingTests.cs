/*
 * Checks the advert manager, the consent manager and the interstitial timer inside a game harness,
 * with a fake advert service in place of a real one. withManager puts a FakeAds in the static
 * AdsManager.sdk and only then adds the manager; timerRun builds on it, while consentRun sets up
 * UmpManager in the same order. The fake answers every load inside the call and keeps the reward
 * callback, so a test decides when a video is earned, closed or replaced. Progress between two
 * runs is carried by stored preferences alone.
 */
using Host;
using Xunit;

/// <summary>The advertising manager over a recording service, the consent flow and the interstitial timer.</summary>
public class AdvertisingTests
{
    /// <summary>A service whose loads succeed at once and which counts what was shown.</summary>
    sealed class FakeAds : IAdsSdk
    {
        /// <summary>
        /// False unless a test sets it; the test of the wait for a connection turns it on before
        /// the manager exists.
        /// </summary>
        public bool needsInternet { get; set; }
        public bool initialized;
        public int interstitialsShown, videosShown, loads;
        public Ad lastVideo;
        public readonly Banner banner = new();

        public void setRequestConfiguration(IReadOnlyList<string> testDeviceIds, bool childDirectedTreatment) { }
        public void initialize(Component owner, Action done) { initialized = true; done(); }
        /// <summary>
        /// The callback runs before this method returns, so the caller has its advert without a
        /// frame passing. The null beside it goes with a successful load.
        /// </summary>
        public void loadInterstitial(string adUnitId, Action<IFullScreenAd, string> loaded) { loads++; loaded(new Ad(this, false), null); }
        /// <summary>
        /// Each load replaces lastVideo, so a test must take its own reference before it closes a
        /// video, because the close causes another load.
        /// </summary>
        public void loadRewarded(string adUnitId, Action<IFullScreenAd, string> loaded) { loads++; loaded(lastVideo = new Ad(this, true), null); }
        /// <summary>
        /// The same banner is returned whatever the unit and position, so a test can read its
        /// visibility without asking the manager for it.
        /// </summary>
        public IBannerView createBanner(string adUnitId, int position) => banner;

        /// <summary>
        /// One advert that can be shown once: show sets the flag behind canShowAd and nothing
        /// clears it, so a further showing needs another load. The service is passed in because the
        /// counters live there.
        /// </summary>
        public sealed class Ad(FakeAds sdk, bool rewarded) : IFullScreenAd
        {
            bool shown;
            public Action reward;
            public string responseInfo => "fake";
            public event Action fullScreenContentClosed;
            public event Action<string> fullScreenContentFailed;
            public bool canShowAd() => !shown;
            /// <summary>
            /// Keeps the reward callback instead of calling it, so that a test can fire it later,
            /// or twice, as in the test of a video that rewards once.
            /// </summary>
            public void show(Action userEarnedReward)
            {
                shown = true;
                reward = userEarnedReward;
                if (rewarded) sdk.videosShown++; else sdk.interstitialsShown++;
            }
            public void close() => fullScreenContentClosed?.Invoke();
            public void fail() => fullScreenContentFailed?.Invoke("no fill");
            public void destroy() { }
        }

        public sealed class Banner : IBannerView
        {
            public bool visible { get; private set; }
            public void load() { }
            public void show() => visible = true;
            public void hide() => visible = false;
            public void destroy() => visible = false;
        }
    }

    /// <summary>
    /// Starts a game with one manager over a fresh fake. The service is assigned before the
    /// component is added, and arrange runs before the first frame, so the preload switches are
    /// already set when that frame runs. The caller owns the harness and disposes of it.
    /// </summary>
    static (GameHarness game, FakeAds ads) withManager(Action<AdsManager> arrange = null)
    {
        var game = new GameHarness();
        var ads = new FakeAds();
        game.read(() =>
        {
            AdsManager.sdk = ads;
            var m = new GameObject("AdsManager").AddComponent<AdsManager>();
            m.enableLogs = true;
            arrange?.Invoke(m);
            return 0;
        });
        game.frames();
        return (game, ads);
    }

    /// <summary>
    /// Wraps an action for GameHarness.read, which wants a function with a result; the 0 has no
    /// use.
    /// </summary>
    static void run(GameHarness game, Action a) => game.read(() => { a(); return 0; });

    /// <summary>
    /// The two rows stand either side of the limit: at 89 seconds the second request is refused and
    /// the count stays at 1, at 91 it goes through and the count is 2.
    /// </summary>
    [Theory]
    [InlineData(89.0, true)]
    [InlineData(91.0, false)]
    public void Interstitials_are_at_least_ninety_real_seconds_apart(double secondsAfterClose, bool refused)
    {
        var (game, ads) = withManager();
        using var _ = game;
        run(game, AdsManager.ShowInterstitial);
        Assert.Equal(1, ads.interstitialsShown);
        // The advert is closed before the clock moves, so the seconds of the row run from the
        // close. The cast is needed because the manager holds the advert by its interface.
        run(game, () => ((FakeAds.Ad)AdsManager.instance.interstitialAdsManager.ad).close());
        // A single frame carries the whole wait, given in milliseconds: 89 seconds is 89000.
        game.Frames(1, secondsAfterClose * 1000);
        run(game, AdsManager.ShowInterstitial);
        Assert.Equal(refused ? 1 : 2, ads.interstitialsShown);
        Assert.Equal(refused, game.logTexts.Any(t => t.StartsWith("ShowInterstitial: wait ") && t.EndsWith("secs to show Ad")));
    }

    [Fact]
    public void A_video_rewards_once_and_its_close_reloads_and_tells_the_listener()
    {
        var (game, ads) = withManager(m => m.preloadVideo = true);
        using var _ = game;
        int rewards = 0, closes = 0;
        run(game, () => AdsManager.SetRewardedAdClosedListener(() => closes++));
        Assert.True(game.read(AdsManager.IsRewardedAdLoaded));
        run(game, () => AdsManager.ShowRewardedAd(() => rewards++));
        // Taken before the close, which loads another video and overwrites lastVideo.
        var video = ads.lastVideo;
        video.reward();
        // The service reports the same reward a second time; the count must stay at 1.
        video.reward();
        Assert.Equal(1, rewards);
        int loadsBefore = ads.loads;
        video.close();
        Assert.Equal(1, closes);
        Assert.Equal(loadsBefore + 1, ads.loads);
        // the used video cannot be shown again; a new one is held
        Assert.NotSame(video, game.read(() => AdsManager.instance.rewardedAdManager.ad));
    }

    [Fact]
    public void Switched_off_the_adverts_show_nothing_but_the_banner_can_still_be_hidden()
    {
        var (game, ads) = withManager(m => m.preloadBanner = true);
        using var _ = game;
        // The banner has to be seen on screen first, or the last assertion would pass without
        // HideBanner doing anything.
        Assert.True(ads.banner.visible);
        run(game, AdsManager.DisableAds);
        run(game, () => AdsManager.ShowRewardedAd(() => { }));
        Assert.Equal(0, ads.videosShown);
        Assert.False(game.read(AdsManager.IsRewardedAdLoaded));
        Assert.False(game.read(AdsManager.AreEnabled));
        run(game, AdsManager.HideBanner);
        Assert.False(ads.banner.visible);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_adverts()
    {
        var (game, _) = withManager(m => m.preloadVideo = true);
        using var __ = game;
        var first = game.read(() => AdsManager.instance);
        // AddComponent still returns the rejected component, which lets the test read its
        // destroyed flag.
        var second = game.read(() => new GameObject("AdsManager2").AddComponent<AdsManager>());
        Assert.True(second.destroyed);
        Assert.Same(first, game.read(() => AdsManager.instance));
        Assert.True(game.read(AdsManager.IsRewardedAdLoaded));
    }

    [Fact]
    public void Without_a_manager_every_operation_does_nothing()
    {
        using var game = new GameHarness();
        run(game, () =>
        {
            AdsManager.ShowInterstitial();
            // The reward callback throws, so a reward handed out with no manager present would not
            // go unnoticed.
            AdsManager.ShowRewardedAd(() => throw new InvalidOperationException());
            AdsManager.HideBanner();
        });
        Assert.False(game.read(AdsManager.IsRewardedAdLoaded));
    }

    [Fact]
    public void A_service_that_needs_the_internet_waits_for_it_without_reaching_the_network()
    {
        using var game = new GameHarness();
        var ads = new FakeAds { needsInternet = true };
        var manager = game.read(() =>
        {
            // tests give the connection check no address: it answers "no connection" without a request
            AdsManager.sdk = ads;
            var m = new GameObject("AdsManager").AddComponent<AdsManager>();
            m.enableLogs = true;
            return m;
        });
        // Four frames of three seconds give the manager twelve seconds in which it could wrongly
        // start the service.
        game.Frames(4, 3000);
        Assert.False(ads.initialized);
        Assert.False(manager.initialized);
        Assert.Contains("waitForInternet", game.logTexts);
    }

    // ---- consent ----

    /// <summary>A build with an advert provider, whose consent service is the in-game form.</summary>
    static GameHarness consentRun(MemoryPrefs prefs = null, int year = 2026, bool reset = false, bool provider = true)
    {
        var game = new GameHarness();
        // Copies only the keys that exist, so a question that was not answered stays absent
        // instead of turning into a stored 0.
        if (prefs != null) foreach (var key in new[] { DesktopConsent.CONSENT_STATUS, DesktopConsent.PERSONALISED_ADS }) if (prefs.HasKey(key)) game.prefs.SetInt(key, prefs.GetInt(key));
        run(game, () =>
        {
            // The service and the clock are set before the component is added, and resetConsent
            // before the first frame. Without a provider no consent service is assigned.
            if (provider) UmpManager.sdk = new DesktopConsent();
            UmpManager.localNow = () => new DateTime(year, 6, 1);
            new GameObject("UmpManager").AddComponent<UmpManager>().resetConsent = reset;
        });
        game.frames(2);
        return game;
    }

    /// <summary>
    /// Null when no form is open; a destroyed form may still be among the root objects, so it is
    /// filtered out.
    /// </summary>
    static GameObject form(GameHarness game) => game.read(() => game.host.RootObjects.FirstOrDefault(o => o.name == "ConsentForm" && !o.destroyed));

    [Theory]
    [InlineData("Button_consent.accept", 1)]
    [InlineData("Button_consent.refuse", 0)]
    public void The_consent_form_is_asked_once_and_the_answer_is_kept(string button, int personalised)
    {
        MemoryPrefs kept;
        // The first run is disposed of before the second starts, so only its preferences pass from
        // one to the other, as after a restart of the program.
        using (var first = consentRun())
        {
            Assert.NotNull(form(first));
            first.click(first.find(form(first), button));
            Assert.Null(form(first));
            Assert.Equal((int)ConsentStatus.obtained, first.prefs.GetInt(DesktopConsent.CONSENT_STATUS));
            Assert.Equal(personalised, first.prefs.GetInt(DesktopConsent.PERSONALISED_ADS));
            kept = first.prefs;
        }
        using var next = consentRun(kept);
        Assert.Null(form(next));
    }

    [Fact]
    public void A_build_with_no_advert_provider_asks_nothing_and_stores_nothing_about_consent()
    {
        using var game = consentRun(provider: false);
        Assert.Null(form(game));
        Assert.False(game.prefs.HasKey(DesktopConsent.CONSENT_STATUS));
    }

    [Fact]
    public void A_device_whose_clock_says_2023_never_shows_the_form_and_a_reset_forgets_the_answer()
    {
        using (var old = consentRun(year: 2023)) Assert.Null(form(old));
        var answered = new MemoryPrefs();
        answered.SetInt(DesktopConsent.CONSENT_STATUS, (int)ConsentStatus.obtained);
        // The stored answer would normally keep the form away. With the reset the key must be
        // gone, yet this same run still shows no form.
        using var reset = consentRun(answered, reset: true);
        Assert.Null(form(reset));
        Assert.False(reset.prefs.HasKey(DesktopConsent.CONSENT_STATUS));
    }

    // ---- interstitial timer ----

    static (GameHarness game, FakeAds ads) timerRun(int storedSeconds)
    {
        var (game, ads) = withManager();
        // A negative value leaves the key absent, which is the state of a new player; 0 or more is
        // stored as the time already played.
        if (storedSeconds >= 0) game.prefs.SetInt("INTERSTITIAL_TIME_ELAPSED", storedSeconds);
        run(game, () => new GameObject("InterstitialTimer").AddComponent<InterstitialTimer>());
        game.frames();
        return (game, ads);
    }

    [Fact]
    public void Ninety_seconds_of_play_over_two_runs_free_a_new_player_of_interstitials()
    {
        var (first, _) = timerRun(-1);
        using (first)
        {
            // Fifty frames of one second each. The timer is then destroyed, and the stored count
            // of 50 is what the second run starts from.
            first.Frames(50, 1000);
            run(first, () => GameObject.Destroy(InterstitialTimer.instance.gameObject));
            Assert.Equal(50, first.prefs.GetInt("INTERSTITIAL_TIME_ELAPSED"));
            run(first, InterstitialTimer.showInterstitial);
        }
        var (second, ads) = timerRun(50);
        using var _ = second;
        // 50 stored and 38 played make 88, so the timer is still active. Three more seconds pass
        // 90: it goes inactive and the stored count stops at exactly 90.
        second.Frames(38, 1000);
        Assert.True(second.read(() => InterstitialTimer.instance.active));
        second.Frames(3, 1000);
        Assert.False(second.read(() => InterstitialTimer.instance.active));
        Assert.Equal(90, second.prefs.GetInt("INTERSTITIAL_TIME_ELAPSED"));

        // Even after the ninety seconds, a charge of this buff holds the interstitial back; once
        // it is 0 the same call shows one.
        second.prefs.SetInt("BUFF_SHOES", 3);
        run(second, InterstitialTimer.showInterstitial);
        Assert.Equal(0, ads.interstitialsShown);
        second.prefs.SetInt("BUFF_SHOES", 0);
        run(second, InterstitialTimer.showInterstitial);
        Assert.Equal(1, ads.interstitialsShown);
    }

    [Fact]
    public void The_count_of_a_run_is_kept_even_when_the_window_is_just_closed()
    {
        var (game, _) = timerRun(-1);
        using var __ = game;
        // The timer is not destroyed here. After 23 seconds the stored value is 20, so the count
        // is saved while playing and only the last three seconds are not in it.
        game.Frames(23, 1000);
        Assert.Equal(20, game.prefs.GetInt("INTERSTITIAL_TIME_ELAPSED"));
    }
}
