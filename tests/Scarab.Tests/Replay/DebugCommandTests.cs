/*
 * Drives the debug command mode through its three ways in: a walk over menu pages, words typed on
 * the keys, and text entered on the on-screen keyboard. Each test builds a Rig with a fresh game
 * and a Hack object, whose HackDetector takes the input and runs the matching command. Typed keys
 * and the keyboard are read as frames pass, so those tests step the host, while others call
 * detectWord directly. Results are read from the log and from the static state of Hack, TestMode
 * and Dat.
 */
using Common;
using Host;
using Xunit;

/// <summary>The hidden command mode: how it opens, how words are read, what the commands do.</summary>
public class DebugCommandTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameHarness game = new();
        public readonly HackDetector detector;

        public Rig()
        {
            var o = new GameObject("Hack");
            o.AddComponent<Hack>();
            // Adding Hack is enough to get a detector on the same object; the tests never add one
            // themselves.
            detector = o.GetComponent<HackDetector>();
        }

        public IEnumerable<string> log => game.logTexts;

        /// <summary>
        /// Each key is held for one frame and released for another, so that a letter typed twice
        /// running, as in SPEED, counts as two presses.
        /// </summary>
        public void type(params KeyCode[] keys)
        {
            foreach (var key in keys)
            {
                game.host.Input.SetKey(key, true);
                game.host.Step(16);
                game.host.Input.SetKey(key, false);
                game.host.Step(16);
            }
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void The_page_walk_opens_the_keyboard_and_switches_the_debug_commands_on()
    {
        using var rig = new Rig();
        foreach (var page in HackDetector.OPENING_PAGES) rig.detector.hack(page);
        Assert.True(Hack.hacksEnabled);
        Assert.True(rig.detector.wordsDetectionEnabled);
        Assert.True(rig.detector.keyboard.active);
        // The finished walk sets the progress back to 0, ready for another.
        Assert.Equal(0, rig.detector.state);
    }

    [Fact]
    public void A_wrong_page_in_the_middle_of_the_walk_starts_it_again()
    {
        using var rig = new Rig();
        var pages = HackDetector.OPENING_PAGES;
        for (int i = 0; i < 3; i++) rig.detector.hack(pages[i]);
        // Adding 1 modulo 3 gives a page number that is sure to differ from the one expected next.
        rig.detector.hack((pages[3] + 1) % 3);
        Assert.Equal(0, rig.detector.state);
        // The rest of the walk alone must not open the mode, since the wrong page threw away the
        // first three steps.
        for (int i = 4; i < pages.Length; i++) rig.detector.hack(pages[i]);
        Assert.False(Hack.hacksEnabled);
        // Those remaining pages may have matched the start of the walk and advanced the state, so
        // another wrong page clears it before the full walk is tried.
        rig.detector.hack((pages[rig.detector.state] + 1) % 3);
        foreach (var page in pages) rig.detector.hack(page);
        Assert.True(Hack.hacksEnabled);
    }

    [Fact]
    public void A_word_typed_on_the_keys_runs_its_command_with_the_number_after_the_dash()
    {
        using var rig = new Rig();
        rig.type(HackDetector.WORDS_DETECTION_KEYS[0]);
        Assert.Contains("detectWords", rig.log);
        // The key only turns on the reading of words; enabling the hacks takes the page walk.
        Assert.False(Hack.hacksEnabled);
        // Keypad and top-row digits both add their digit, and Return ends the word and runs it.
        // The 25 is a percentage, giving a speed of 0.25.
        rig.type(KeyCode.S, KeyCode.P, KeyCode.E, KeyCode.E, KeyCode.D, KeyCode.Minus, KeyCode.Keypad2, KeyCode.Alpha5, KeyCode.Return);
        Assert.Contains("Detected: SPEED - 25", rig.log);
        Assert.Equal(0.25f, Hack.reducedSpeed);
        Assert.Equal("", rig.detector.keyIntroduced);
    }

    [Fact]
    public void A_word_typed_with_Shift_held_is_read_and_word_reading_outlives_a_rebuilt_menu()
    {
        using var rig = new Rig();
        rig.type(HackDetector.WORDS_DETECTION_KEYS[0]);
        // the menu is built again (back from a game): a new detector, still reading words
        var again = new GameObject("Hack2").AddComponent<Hack>().hackDetector;
        // No key was pressed for the new detector, so the setting has to live outside any one of
        // them.
        Assert.True(again.wordsDetectionEnabled);
        // Shift must add nothing of its own to the word, or SPEED would no longer be recognised.
        rig.game.host.Input.SetKey(KeyCode.LeftShift, true);
        rig.type(KeyCode.S, KeyCode.P, KeyCode.E, KeyCode.E, KeyCode.D);
        rig.game.host.Input.SetKey(KeyCode.LeftShift, false);
        rig.type(KeyCode.Minus, KeyCode.Alpha2, KeyCode.Alpha5, KeyCode.Return);
        Assert.Contains("Detected: SPEED - 25", rig.log);
        Assert.Equal(0.25f, Hack.reducedSpeed);
    }

    /// <summary>
    /// Case is ignored when matching, but the word is logged as typed. Without a number the
    /// argument is -1, and both -1 and 0 give the speed 100. Anything after a second dash is
    /// dropped, so "test-7-x" runs at 7.
    /// </summary>
    [Theory]
    [InlineData("test-5", "test", 5, 5f)]
    [InlineData("TEST", "TEST", -1, 100f)]
    [InlineData("Test-250", "Test", 250, 250f)]
    [InlineData("test-7-x", "test", 7, 7f)]
    [InlineData("TEST-0", "TEST", 0, 100f)]
    public void The_test_word_starts_a_run_at_its_speed(string typed, string word, int argument, float speed)
    {
        using var rig = new Rig();
        rig.detector.detectWord(typed);
        Assert.Contains("Detected: " + word + " - " + argument, rig.log);
        Assert.True(TestMode.testEnabled);
        Assert.Equal(speed, TestMode.speed);
    }

    /// <summary>
    /// A part after the dash that is not a number refuses the whole word instead of counting as no
    /// number, and a longer word that merely begins with TEST does not match.
    /// </summary>
    [Theory]
    [InlineData("TEST-x")]
    [InlineData("TESTS")]
    [InlineData("")]
    public void A_word_that_is_not_registered_does_nothing(string typed)
    {
        using var rig = new Rig();
        rig.detector.detectWord(typed);
        Assert.DoesNotContain(rig.log, t => t.StartsWith("Detected", StringComparison.Ordinal));
        Assert.False(TestMode.testEnabled);
    }

    [Fact]
    public void A_word_entered_on_the_on_screen_keyboard_runs_when_the_keyboard_closes()
    {
        using var rig = new Rig();
        rig.detector.openKeyboard(1);
        rig.detector.keyboard.text = "buff2-7";
        // A frame passes with the keyboard still open, to show that the text is not run before it
        // closes.
        rig.game.host.Step(16);
        Assert.Equal(0, Dat.getBuff(Dat.BUFF_SHOES));
        rig.detector.keyboard.close();
        // The closing is noticed in the next frame, which runs the word and empties the text.
        rig.game.host.Step(16);
        Assert.Equal(7, Dat.getBuff(Dat.BUFF_SHOES));
        Assert.Equal("", rig.detector.keyboard.text);
    }

    /// <summary>
    /// A missing number means 100, but a typed 0 is kept as 0, unlike the test and speed words,
    /// where 0 falls back to the default.
    /// </summary>
    [Theory]
    [InlineData("BUFF0", "BUFF_EYE", 100)]
    [InlineData("BUFF1-3", "BUFF_SHIELD", 3)]
    [InlineData("BUFF2-0", "BUFF_SHOES", 0)]
    [InlineData("BUFF3", "BUFF_BOMB", 100)]
    public void The_buff_words_set_a_buffs_count(string typed, string buffKey, int count)
    {
        using var rig = new Rig();
        rig.detector.detectWord(typed);
        Assert.Equal(count, Dat.getBuff(buffKey));
    }

    [Fact]
    public void The_progress_words_change_the_diamonds_kept_and_go_back_to_the_menu()
    {
        using var rig = new Rig();
        Dat.setMapDiamonds(20, 12);
        Dat.setMapDiamonds(21, 25);
        rig.detector.detectWord("COMPLETE-3");
        // Level 3 belongs to world 0, and levels 20 and 21 to world 1, so each total can be
        // followed separately.
        Assert.Equal(30, Dat.getMapDiamonds(3));
        Assert.Equal(30, Dat.getWorldDiamonds(0));
        rig.detector.detectWord("CLEARMAP-3");
        // CLEARMAP leaves the diamonds of the map as they were.
        Assert.Equal(30, Dat.getMapDiamonds(3));
        rig.detector.detectWord("RESETDATA-20");
        Assert.Equal(0, Dat.getMapDiamonds(20));
        // With level 20 cleared, the total is recomputed from what is left: 25 of the former 37.
        Assert.Equal(25, Dat.getWorldDiamonds(1));
        rig.detector.detectWord("RESETDATA");
        Assert.Equal(0, Dat.getMapDiamonds(3));
        Assert.Equal(0, Dat.getMapDiamonds(21));
        Assert.Equal(0, Dat.getWorldDiamonds(0));
        Assert.Equal(0, Dat.getWorldDiamonds(1));
        rig.game.host.Step(16);
        Assert.Equal("menu", rig.game.host.Scenes.activeScene);
    }

    /// <summary>
    /// The argument is a percentage, 150 giving 1.5; a missing one or 0 falls back to 0.5. The -1
    /// here only tells the test to type the word without a dash.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(0, 0.5f)]
    [InlineData(50, 0.5f)]
    [InlineData(150, 1.5f)]
    public void The_speed_word_sets_the_next_games_speed(int argument, float speed)
    {
        using var rig = new Rig();
        rig.detector.detectWord(argument < 0 ? "SPEED" : "SPEED-" + argument);
        Assert.Equal(speed, Hack.reducedSpeed);
    }

    /// <summary>
    /// The pieces number the length divided by 1000, rounded down, plus one. An exact multiple
    /// therefore ends with an empty piece, and an empty recording logs one empty line.
    /// </summary>
    [Theory]
    [InlineData(0, new int[] { 0 })]
    [InlineData(999, new[] { 999 })]
    [InlineData(1000, new[] { 1000, 0 })]
    [InlineData(2500, new[] { 1000, 1000, 500 })]
    public void A_stored_recording_is_logged_in_pieces_of_1000_characters(int length, int[] pieces)
    {
        using var rig = new Rig();
        Dat.setRecord(12, new string('R', length));
        rig.detector.detectWord("R-12");
        // Every entry after the heading is taken for a piece, so any other line logged later would
        // fail the test.
        var logged = rig.log.SkipWhile(t => t != "SOLUTION (12)").Skip(1).ToList();
        Assert.Equal(pieces, logged.Select(t => t.Length));
        Assert.Equal(new string('R', length), string.Concat(logged));
    }

    [Fact]
    public void Keys_add_their_text_and_codes_outside_the_table_their_number()
    {
        using var rig = new Rig();
        rig.detector.wordsDetectionEnabled = true;
        rig.type(KeyCode.UpArrow, KeyCode.F12, KeyCode.KeypadEnter, KeyCode.Comma, KeyCode.Backslash);
        var joystickButton = (KeyCode)330;
        rig.type(joystickButton);
        // The keypad's Enter adds a line break and, unlike Return, does not run the word. Code 330
        // is one past the end of the table, so its number is added instead.
        Assert.Equal("↑F12\n,\\330", rig.detector.keyIntroduced);
    }

    [Fact]
    public void The_key_table_has_330_entries_that_are_their_numbers_but_for_the_typed_ones()
    {
        // The index is the key code: 265, the keypad's 9, gives the plain digit, while 8 has no
        // text of its own and gives its number.
        var keys = HackDetector.keys;
        Assert.Equal(330, keys.Length);
        Assert.Equal("8", keys[8]);
        Assert.Equal("A", keys[97]);
        Assert.Equal("Z", keys[122]);
        Assert.Equal("9", keys[265]);
        Assert.Equal("F1", keys[282]);
        Assert.Equal("+", keys[61]);
        Assert.Equal("329", keys[329]);
    }
}
