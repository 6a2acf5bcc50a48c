/*
 * Checks the table of texts and the choice of language. The first test walks the whole table
 * against the glyphs of the pixel font, so a new text with a missing translation or an undrawable
 * letter fails here. The others set the system language, and in one case a saved one, and then
 * look at the text that comes out.
 */
using System.Text.Json;
using Host;
using Xunit;

public class TextsTests
{
    /// <summary>The characters of our pixel font (the glyphs of assets/Art/font.json).</summary>
    static HashSet<int> fontCharacters()
    {
        var path = Path.Combine(HostContext.DefaultAssetsFolder, "Art", "font.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // Names become code points, so a character stored as two UTF-16 units counts as one and
        // matches the rune values compared below.
        return doc.RootElement.GetProperty("glyphs").EnumerateObject().Select(g => char.ConvertToUtf32(g.Name, 0)).ToHashSet();
    }

    [Fact]
    public void Every_text_has_both_languages_and_every_letter_is_in_the_font()
    {
        var glyphs = fontCharacters();
        foreach (var (key, (en, es)) in Texts.table)
        {
            Assert.False(string.IsNullOrWhiteSpace(en), key + " has no English text");
            Assert.False(string.IsNullOrWhiteSpace(es), key + " has no Spanish text");
            // Line breaks are taken out first, since they need no glyph.
            foreach (var text in new[] { en, es })
                foreach (var rune in text.Replace("\n", "").EnumerateRunes())
                    Assert.True(glyphs.Contains(rune.Value), $"{key}: \"{rune}\" is not in the pixel font");
            // a text with a value to fill in has the place for it in both languages
            Assert.Equal(en.Contains("{0}"), es.Contains("{0}"));
        }
    }

    /// <summary>
    /// Catalan and Basque systems also get Spanish, and French gets English. A saved code wins when
    /// it is known; "klingon" is not, so the system language decides.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Spanish, null, "AJUSTES")]
    [InlineData(SystemLanguage.Catalan, null, "AJUSTES")]
    [InlineData(SystemLanguage.Basque, null, "AJUSTES")]
    [InlineData(SystemLanguage.French, null, "SETTINGS")]
    [InlineData(SystemLanguage.Spanish, "en", "SETTINGS")]
    [InlineData(SystemLanguage.English, "es", "AJUSTES")]
    [InlineData(SystemLanguage.Spanish, "klingon", "AJUSTES")]
    public void The_saved_language_wins_over_the_system_one(SystemLanguage system, string saved, string shown)
    {
        using var game = new GameHarness();
        game.host.App.systemLanguage = system;
        // Null leaves the key unwritten, as on a first run.
        if (saved != null) game.prefs.SetString("LANGUAGE", saved);
        Assert.Equal(shown, game.read(() => Texts.get("settings.title")));
    }

    [Fact]
    public void A_spanish_text_component_replaces_the_text_only_on_a_spanish_system()
    {
        using var game = new GameHarness();
        game.host.App.systemLanguage = SystemLanguage.Catalan;
        var label = game.read(() =>
        {
            var obj = new GameObject("Title");
            var t = obj.AddComponent<TextLabel>();
            t.text = "PLAY";
            obj.AddComponent<SpanishText>().text = "JUGAR";
            return t;
        });
        // The swap happens once a frame runs, not when the text is assigned.
        game.frames();
        Assert.Equal("JUGAR", label.text);
        // Having done its work, the component is gone from the object.
        Assert.Null(game.read(() => label.gameObject.GetComponent<SpanishText>()));
    }
}
