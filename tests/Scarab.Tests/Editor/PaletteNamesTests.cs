/*
 * Checks that the editor's palette buttons have names in English and Spanish, and that the tooltip
 * and the legend show them. The tests move the mouse or press keys, step a frame and read the text
 * back from the tooltip or the legend. The editor opens with the settings palette up, so its
 * buttons are hovered before the switch to the paints.
 */
using Host;
using MapEditor;
using Xunit;

public class PaletteNamesTests
{
    /// <summary>
    /// The language is set before the editor opens, so its texts are made in it. The map is 5 x 4:
    /// five cells in the first string and fifteen zeros.
    /// </summary>
    static EditorRig open(bool spanish = false) => new(() =>
    {
        Language.set(spanish);
        PlayerPrefs.SetString("MAPS", "1");
        PlayerPrefs.SetString("MAP_1", "0504" + "P000D" + new string('0', 15));
    });

    /// <summary>
    /// Returns the tooltip's text one frame after the mouse has moved, or null when nothing named
    /// lies under it.
    /// </summary>
    static string hover(EditorRig rig, GameObject button)
    {
        rig.input.MoveMouse(rig.screenOf(rig.read(() => button.position)));
        rig.Frames();
        return rig.read(() => rig.editor.legend.canvas.GetComponent<PaletteTooltip>().shownText);
    }

    /// <summary>
    /// Joins the elements of the paint palette with the children of the settings palette and keeps
    /// those with a Button component, so plates and labels do not count.
    /// </summary>
    static List<GameObject> buttons(EditorRig rig) => rig.read(() =>
    {
        var palettes = rig.editor.paletteController;
        return palettes.paintPalette.elements.Concat(palettes.settingsPalette.gameObject.Children).Where(o => o.GetComponent<Common.Buttons.Button>() != null).ToList();
    });

    [Fact]
    public void Every_palette_button_has_a_name_in_both_languages()
    {
        using var rig = open();
        var all = buttons(rig);
        // Every paint element must be a button, and the settings palette must add exactly 12; a
        // button added there changes this number.
        Assert.Equal(rig.read(() => rig.editor.paletteController.paintPalette.elements.Count) + 12, all.Count);
        foreach (var b in all)
        {
            // A button without a PaletteName gives a null key, so the assertion below fails with
            // the button's name instead of an exception.
            var key = rig.read(() => b.GetComponent<PaletteName>()?.key);
            Assert.True(key != null && Texts.table.TryGetValue(key, out var t) && t.en.Length > 0 && t.es.Length > 0, b.name + " has no name");
        }
    }

    [Theory]
    [InlineData(false, 'G', "Grass", "A row more on top")]
    [InlineData(true, 'G', "Hierba", "Una fila más arriba")]
    [InlineData(false, '0', "Eraser", "A row more on top")]
    [InlineData(true, 'U', "Pinchos, levantados al empezar", "Una fila más arriba")]
    public void The_button_under_the_mouse_says_its_name(bool spanish, char paints, string paintName, string settingsName)
    {
        using var rig = open(spanish);
        var settings = rig.read(() => rig.editor.paletteController.settingsPalette.gameObject.Find(nameof(SettingsPalette.incTop)));
        Assert.Equal(settingsName, hover(rig, settings));
        // Moving on to a map cell must clear the tooltip, not leave the last name standing.
        Assert.Null(hover(rig, rig.read(() => rig.grid.map[2, 2].gameObject)));

        rig.ChangePalette();
        var paint = rig.read(() => rig.editor.paletteController.paintPalette);
        // The types and elements of the palette run in parallel, so the index of a type is that of
        // its button. Entries may be null and are skipped.
        int index = rig.read(() => paint.types.FindIndex(t => t != null && t[0] == paints));
        Assert.Equal(paintName, hover(rig, rig.read(() => paint.elements[index])));
    }

    [Fact]
    public void F1_opens_the_legend_of_every_palette_button_and_the_back_key_closes_it_in_the_editor()
    {
        using var rig = open();
        Assert.Equal("A row more on top", hover(rig, rig.read(() => rig.editor.paletteController.settingsPalette.gameObject.Find(nameof(SettingsPalette.incTop)))));
        rig.Keys(KeyCode.F1);
        Assert.True(rig.read(() => PaletteLegend.shown));
        // The mouse still rests on the button: the open legend itself silences the tooltip, and a
        // new hover below stays silent too.
        Assert.Null(rig.read(() => rig.editor.legend.canvas.GetComponent<PaletteTooltip>().shownText));
        var names = rig.read(() => rig.editor.legend.names.ToList());
        Assert.Equal(buttons(rig).Count - 1, names.Count);
        Assert.Contains("Teleport exit", names);
        Assert.Contains("The whole map", names);
        Assert.Null(hover(rig, rig.read(() => rig.editor.paletteController.settingsPalette.gameObject.Find(nameof(SettingsPalette.incTop)))));

        rig.Keys(KeyCode.F1);
        Assert.False(rig.read(() => PaletteLegend.shown));
        rig.TapScreen(rig.read(() => HostContext.Current.RootObjects.First(o => o.name == "EditorUi").Find("Legend")));
        rig.Frames();
        Assert.True(rig.read(() => PaletteLegend.shown));
        // Escape is also the back key, so the scene is checked afterwards: the press closes the
        // legend without leaving the editor.
        rig.Keys(KeyCode.Escape);
        Assert.False(rig.read(() => PaletteLegend.shown));
        Assert.Equal(EditorScene.NAME, rig.scene);
    }
}
