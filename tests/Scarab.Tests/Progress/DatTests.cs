/*
 * Checks the stored settings, control bindings, diamond counts and saved-data upgrade against
 * preferences held in memory. A test opens a Rig, which enters its own HostContext, so the static
 * Dat and PlayerPrefs work on that rig's store until it is disposed. Values put into PlayerPrefs
 * before Dat.init are what init reads, so most tests store first, call init, then compare Dat with
 * the store. The recorded list of written keys is cleared just before the step under test, so that
 * it shows only what that step wrote.
 */
using Host;
using Xunit;

public class DatTests
{
    /// <summary>Preferences in memory that remember the order of the keys written.</summary>
    sealed class RecordingPrefs : PrefsStore
    {
        /// <summary>
        /// Values stay boxed in the type they were written with, so a string put under a numeric
        /// key is still a string when read; the malformed-value tests depend on it.
        /// </summary>
        readonly Dictionary<string, object> values = new();
        /// <summary>
        /// A key is added at each write, even when the value is unchanged, so an empty list proves
        /// that nothing was stored at all.
        /// </summary>
        public readonly List<string> written = new();

        /// <summary>
        /// Null is the answer for a key that was never written or was removed.
        /// </summary>
        protected override object Read(string key) => values.TryGetValue(key, out var v) ? v : null;
        protected override void Write(string key, object value) { values[key] = value; written.Add(key); }
        protected override void Remove(string key) => values.Remove(key);
        protected override void RemoveAll() => values.Clear();
    }

    sealed class Rig : IDisposable
    {
        public readonly RecordingPrefs prefs = new();
        public readonly HostContext host;
        public readonly List<LogEntry> log;
        /// <summary>
        /// Disposing the scope gives the context back to whichever was entered before, which lets
        /// rigs be nested.
        /// </summary>
        readonly HostContext.Scope scope;

        public Rig(float dpi = 96, int width = 1280, int height = 720)
        {
            host = new HostContext("dat", new Log { WriteToConsole = false }) { Prefs = prefs };
            // The screen has to be set before Dat.init, which works out the default control size
            // from it.
            host.Screen.dpi = dpi;
            host.Screen.width = width;
            host.Screen.height = height;
            scope = host.Enter();
            log = host.Log.Capture();
        }

        /// <summary>
        /// The query runs again at each reading, so it includes warnings logged since the rig was
        /// made.
        /// </summary>
        public IEnumerable<string> warnings => log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

        public void Dispose() => scope.Dispose();
    }

    static readonly string[] controlKeys = Enumerable.Range(0, Dat.NUM_CONTROL_KEYS).Select(i => "CONTROLKEY" + i).ToArray();

    [Fact]
    public void First_run_writes_the_defaults_in_order_and_reads_them()
    {
        using var rig = new Rig();
        Dat.init();
        // Only these settings are stored on a first run; the others, such as SAME_WIFI, are read
        // as defaults and leave no key behind, as checked below.
        Assert.Equal(new[] { "MASTER_VOLUME", "ZOOM", "CONTROL_SIZE", "CONTROL_TYPE" }.Concat(controlKeys), rig.prefs.written);
        Assert.Equal(1f, Dat.masterVolume);
        Assert.Equal(0.5f, Dat.zoom);
        Assert.Equal(0, Dat.controlType);
        Assert.True(Dat.sameWifi);
        Assert.True(Dat.soundEnabled);
        Assert.False(Dat.showTime);
        Assert.False(Dat.guySelected);
        Assert.Equal("", Dat.serverIp);
        Assert.False(PlayerPrefs.HasKey("SAME_WIFI"));
        Assert.False(PlayerPrefs.HasKey("SOUND_ENABLED"));
        // Three slots for each of ten actions, 0 being an unbound slot. Slots 12 to 14, for
        // example, hold 32, 330 and 0, and the last three are the restart action's.
        Assert.Equal(new[] { 276, 611, 615, 275, 601, 605, 273, 612, 616, 274, 602, 606, 32, 330, 0, 97, 331, 0, 122, 332, 0, 120, 333, 0, 112, 19, 0, 114, 336, 0 }, Dat.keyControls);
        Assert.Empty(rig.warnings);
    }

    /// <summary>
    /// The restart defaults are 114, 336 and 0. In the second case slot 12 already holds 114, so
    /// the first restart slot is left at 0 while 336, still free, is filled in.
    /// </summary>
    [Theory]
    [InlineData(32, new[] { 114, 336, 0 })]
    [InlineData(114, new[] { 0, 336, 0 })]
    public void Bindings_saved_before_the_restart_action_get_its_defaults_where_no_other_slot_holds_them(int shootKey, int[] restart)
    {
        using var rig = new Rig();
        // All earlier slots are stored, slot 0 among them, because a set without slot 0 would be
        // reset to the defaults as a whole.
        for (int slot = 0; slot < Dat.RESTART_SLOT; slot++) PlayerPrefs.SetInt("CONTROLKEY" + slot, slot == 12 ? shootKey : 0);
        Dat.init();
        Assert.Equal(restart, Dat.keyControls[Dat.RESTART_SLOT..]);
        Assert.Equal(restart, Enumerable.Range(Dat.RESTART_SLOT, 3).Select(s => PlayerPrefs.GetInt("CONTROLKEY" + s)));
        // Once the restart slots are stored, a 0 there counts as the player's choice, and the next
        // init must not fill it again.
        Dat.setControlKey(Dat.RESTART_SLOT + 1, 0);
        Dat.init();
        Assert.Equal(0, Dat.keyControls[Dat.RESTART_SLOT + 1]);
    }

    [Fact]
    public void Each_game_keeps_its_own_settings()
    {
        using (var first = new Rig())
        {
            Dat.init();
            Dat.soundEnabled = false;
            using (var second = new Rig())
            {
                Dat.init();
                Assert.True(Dat.soundEnabled);
            }
            // Leaving the inner scope brings back the first rig's value: the settings belong to
            // the entered context, not to the process.
            Assert.False(Dat.soundEnabled);
        }
    }

    [Fact]
    public void A_second_run_writes_nothing_and_keeps_the_stored_values()
    {
        using var rig = new Rig();
        PlayerPrefs.SetFloat("MASTER_VOLUME", 0.25f);
        PlayerPrefs.SetInt("SAME_WIFI", 0);
        PlayerPrefs.SetInt("SOUND_ENABLED", 0);
        // A stored 3 reads as true, so the flag is not limited to 1.
        PlayerPrefs.SetInt("SHOW_TIME", 3);
        // The first init stores the defaults still missing, such as ZOOM; only the second can be
        // expected to write nothing.
        Dat.init();
        rig.prefs.written.Clear();
        Dat.init();
        Assert.Empty(rig.prefs.written);
        Assert.Equal(0.25f, Dat.masterVolume);
        Assert.False(Dat.sameWifi);
        Assert.False(Dat.soundEnabled);
        Assert.True(Dat.showTime);
    }

    [Fact]
    public void Controls_stored_without_slot_0_are_reset_to_the_defaults()
    {
        using var rig = new Rig();
        // Slot 5 alone does not make a valid set: with slot 0 absent the 99 is dropped for the
        // slot's default, 605.
        PlayerPrefs.SetInt("CONTROLKEY5", 99);
        Dat.init();
        Assert.Equal(605, Dat.getControlKey(5));
    }

    /// <summary>
    /// A dpi of 0 gives no size in inches, so a fixed 0.6 is used. Otherwise the size shrinks as
    /// the diagonal grows: 360 by 480 pixels is a diagonal of 600, or 6 inches at 100 dpi, and
    /// gives 0.55; half of that doubles it to 1.1, cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1280, 720, 0.6f)]
    [InlineData(100f, 360, 480, 0.55f)]   // 6 inches
    [InlineData(100f, 180, 240, 1f)]      // 3 inches: 1.1 clamped
    public void Control_size_default_follows_the_screen_diagonal(float dpi, int width, int height, float expected)
    {
        using var rig = new Rig(dpi, width, height);
        Dat.init();
        Assert.Equal(expected, PlayerPrefs.GetFloat("CONTROL_SIZE"));
        Assert.Equal(expected, Dat.controlSize);
    }

    [Fact]
    public void A_setting_is_written_the_moment_it_changes()
    {
        using var rig = new Rig();
        Dat.init();
        Dat.zoom = 0.75f;
        Dat.showTime = true;
        Dat.serverIp = "127.0.0.1";
        Assert.Equal(0.75f, PlayerPrefs.GetFloat("ZOOM"));
        Assert.Equal(1, PlayerPrefs.GetInt("SHOW_TIME"));
        Assert.Equal("127.0.0.1", PlayerPrefs.GetString("SERVER_IP"));
    }

    /// <summary>
    /// Each store is an action, not a value, because it must run inside the test's rig, after the
    /// first init. The cases cover wrong types, numbers out of range and NaN; a float 1 under
    /// CONTROL_TYPE is refused too, although 1 would fit.
    /// </summary>
    public static TheoryData<string, Action> malformedValues => new()
    {
        { "ZOOM", () => PlayerPrefs.SetString("ZOOM", "big") },
        { "ZOOM", () => PlayerPrefs.SetFloat("ZOOM", 7.5f) },
        { "MASTER_VOLUME", () => PlayerPrefs.SetFloat("MASTER_VOLUME", float.NaN) },
        { "CONTROL_TYPE", () => PlayerPrefs.SetInt("CONTROL_TYPE", 5) },
        { "CONTROL_TYPE", () => PlayerPrefs.SetFloat("CONTROL_TYPE", 1f) },
        { "SOUND_ENABLED", () => PlayerPrefs.SetString("SOUND_ENABLED", "yes") },
        { "SERVER_IP", () => PlayerPrefs.SetInt("SERVER_IP", 127) },
        { "CONTROLKEY3", () => PlayerPrefs.SetInt("CONTROLKEY3", 9999) },
        { "CONTROLKEY3", () => PlayerPrefs.SetInt("CONTROLKEY3", -4) },
        { "CONTROLKEY0", () => PlayerPrefs.SetString("CONTROLKEY0", "left") },
    };

    [Theory]
    [MemberData(nameof(malformedValues))]
    public void A_malformed_setting_is_reported_read_as_its_default_and_kept(string key, Action store)
    {
        using var rig = new Rig();
        Dat.init();
        // Taken after a clean first init, so the comparison below needs no list of default values.
        var defaults = (Dat.masterVolume, Dat.zoom, Dat.controlType, Dat.soundEnabled, Dat.serverIp, Dat.getControlKey(3), Dat.getControlKey(0));
        store();
        rig.prefs.written.Clear();
        Dat.init();
        Assert.Equal(defaults.Item1, Dat.masterVolume);
        Assert.Equal(defaults.Item2, Dat.zoom);
        Assert.Equal(defaults.Item3, Dat.controlType);
        Assert.Equal(defaults.Item4, Dat.soundEnabled);
        Assert.Equal(defaults.Item5, Dat.serverIp);
        Assert.Equal(defaults.Item6, Dat.getControlKey(3));
        Assert.Equal(defaults.Item7, Dat.getControlKey(0));
        // The quotes keep CONTROLKEY3 from matching a warning about a longer key that begins the
        // same way.
        Assert.Contains(rig.warnings, w => w.Contains("\"" + key + "\""));
        // The bad value stays in the store. For CONTROLKEY0 this also shows that an unreadable
        // slot 0 is not taken for a missing one, which would rewrite the whole set.
        Assert.Empty(rig.prefs.written);
    }

    [Fact]
    public void A_better_result_is_kept_and_the_world_total_recomputed()
    {
        using var rig = new Rig();
        // Levels 19 to 36 make up world 1. They are stored directly, so no world total exists
        // until setMapDiamonds computes one.
        for (int level = 19; level <= 36; level++) PlayerPrefs.SetInt("DIAMONDS_MAP_" + level, 2);
        PlayerPrefs.SetInt("DIAMONDS_MAP_25", 12);
        PlayerPrefs.SetInt("DIAMONDS_MAP_18", 50); // world 0: not part of the sum
        rig.prefs.written.Clear();

        // Equalling the best of 12 is not an improvement, so neither the map nor the total is
        // written.
        Dat.setMapDiamonds(25, 12);
        Assert.Empty(rig.prefs.written);

        Dat.setMapDiamonds(25, 13);
        Assert.Equal(13, Dat.getMapDiamonds(25));
        // Seventeen maps with 2 and one with 13 make 47; the 50 of level 18 would show here if the
        // range began too early.
        Assert.Equal(17 * 2 + 13, Dat.getWorldDiamonds(1));
        Assert.Equal(new[] { "DIAMONDS_MAP_25", "DIAMONDS_WORLD_1" }, rig.prefs.written);
    }

    [Fact]
    public void A_player_map_result_keeps_its_best_under_minus_1_and_leaves_world_0_unchanged()
    {
        using var rig = new Rig();
        PlayerPrefs.SetInt("DIAMONDS_MAP_1", 4);
        // Sets the total of world 0 to 4 from the stored map, so that a wrongly added 9 would show
        // up as 13.
        Dat.updateWorldGems(0);
        Dat.setMapDiamonds(-1, 9);
        Dat.setMapDiamonds(-1, 3);
        Assert.Equal(9, PlayerPrefs.GetInt("DIAMONDS_MAP_-1"));
        Assert.Equal(4, Dat.getWorldDiamonds(0));
    }

    /// <summary>
    /// Codes 601 to 610 are axes 1 to 10 and 611 to 620 the same axes negated: 615 is 5 past 610,
    /// hence "-Axis 5". Lower codes show the key's name.
    /// </summary>
    [Theory]
    [InlineData(615, "-Axis 5")]
    [InlineData(611, "-Axis 1")]
    [InlineData(620, "-Axis 10")]
    [InlineData(610, "Axis 10")]
    [InlineData(605, "Axis 5")]
    [InlineData(601, "Axis 1")]
    [InlineData(0, "None")]
    [InlineData(27, "Escape")]
    [InlineData(97, "A")]
    public void A_binding_shows_its_key_or_axis(int code, string text)
    {
        using var rig = new Rig();
        Dat.init();
        Dat.setControlKey(4, code);
        Assert.Equal(text, Dat.getControlKeyString(4));
        Assert.Equal(code, PlayerPrefs.GetInt("CONTROLKEY4"));
    }

    /// <summary>
    /// Two ranges count as gamepad, 330 to 509 and 600 to 620; the cases sit on both sides of their
    /// edges.
    /// </summary>
    [Theory]
    [InlineData(329, false)]
    [InlineData(330, true)]
    [InlineData(509, true)]
    [InlineData(510, false)]
    [InlineData(599, false)]
    [InlineData(600, true)]
    [InlineData(620, true)]
    [InlineData(32, false)]
    public void Gamepad_codes_are_its_buttons_and_axes(int code, bool gamepad) => Assert.Equal(gamepad, Dat.isKeycodeGamepad(code));

    [Fact]
    public void Version_7_maps_are_converted_and_stamped()
    {
        using var rig = new Rig();
        PlayerPrefs.SetInt("VERSION", 7);
        // The map numbers are separated by spaces, and each text is stored under MAP_ and its
        // number.
        PlayerPrefs.SetString("MAPS", "12 7");
        PlayerPrefs.SetString("MAP_12", "0201Gcq");
        PlayerPrefs.SetString("MAP_7", "0101p");
        Dat.upgradeSavedData();
        Assert.Equal("0201Gan23", PlayerPrefs.GetString("MAP_12"));
        Assert.Equal("0101n2", PlayerPrefs.GetString("MAP_7"));
        Assert.Equal(8, PlayerPrefs.GetInt("VERSION"));
        Assert.Contains("CONVERT MAP:\n0201Gcq", rig.log.Select(e => e.Text));
        Assert.Contains("TO:\n0201Gan23", rig.log.Select(e => e.Text));
    }

    /// <summary>
    /// Only version 7 is converted. Here the old letter c stays as it is, and the stamp is written
    /// unless it is already 8.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(0, true)]
    [InlineData(8, false)]
    public void Other_versions_are_stamped_without_conversion(int version, bool written)
    {
        using var rig = new Rig();
        // A 0 stands for a store without any VERSION key.
        if (version != 0) PlayerPrefs.SetInt("VERSION", version);
        PlayerPrefs.SetString("MAPS", "12");
        PlayerPrefs.SetString("MAP_12", "0201Gc");
        rig.prefs.written.Clear();
        Dat.upgradeSavedData();
        Assert.Equal("0201Gc", PlayerPrefs.GetString("MAP_12"));
        Assert.Equal(8, PlayerPrefs.GetInt("VERSION"));
        Assert.Equal(written ? new[] { "VERSION" } : Array.Empty<string>(), rig.prefs.written);
    }

    [Fact]
    public void A_damaged_version_stamp_is_reported_and_left_alone()
    {
        using var rig = new Rig();
        PlayerPrefs.SetString("VERSION", "seven");
        PlayerPrefs.SetString("MAPS", "12");
        PlayerPrefs.SetString("MAP_12", "0201Gc");
        Dat.upgradeSavedData();
        // An unreadable stamp is not replaced by 8, and the maps are not converted on a guess.
        Assert.Equal("seven", PlayerPrefs.GetString("VERSION"));
        Assert.Equal("0201Gc", PlayerPrefs.GetString("MAP_12"));
        Assert.Contains(rig.warnings, w => w.Contains("\"VERSION\""));
    }

    /// <summary>
    /// Letters from a on become a, those from n on become n, and each one's distance from its base
    /// is appended as a digit, in the order met: c is 2 and q is 3, so "cq" becomes "an23". A
    /// distance of 12 gives '&lt;', 12 characters after '0'. The capital P is left alone.
    /// </summary>
    [Theory]
    [InlineData("0301Gcq", "0301Gan23")]
    [InlineData("0201am", "0201aa0<")]   // connection 12 is the character after '9' + 2
    [InlineData("0201nz", "0201nn0<")]
    [InlineData("0201GP", "0201GP")]
    [InlineData("", "")]
    public void Teleport_letters_become_a_or_n_with_their_digits_at_the_end(string before, string after)
    {
        using var rig = new Rig();
        Assert.Equal(after, ConvertMaps.convertMapText(before));
    }
}
