/*
 * Checks two things the player sees in the editor: the language of its texts, and the sliding
 * panel of saved maps, which is tapped by its tab and then given enough frames to arrive.
 */
using Host;
using MapEditor;
using Xunit;

public class EditorScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_editor_texts_follow_the_chosen_language(bool spanish)
    {
        using var rig = new EditorRig();
        rig.read(() => { Language.set(spanish); return 0; });
        Assert.Equal(spanish ? "EDITOR DE MAPAS" : "MAP EDITOR", rig.read(() => Texts.get("editor.helpTitle")));
    }

    [Fact]
    public void The_tab_slides_the_saved_map_panel_out_in_half_a_second_and_back()
    {
        using var rig = new EditorRig();
        var appear = rig.read(() => rig.panel.panelRoot.GetComponent<SavePanelAppear>());
        var tab = rig.read(() => appear.showHideArrow.gameObject);
        rig.TapScreen(tab);
        // 40 frames of 16 ms are 640 ms, past the half second of the slide, so the position must
        // equal its end value exactly.
        rig.game.Frames(40, 16);
        Assert.Equal(appear.hidePosX, rig.read(() => appear.anchoredPosition.x));
        Assert.Equal(EditorLook.SHOW, rig.read(() => appear.showHideArrow.sprite.name));
        rig.TapScreen(tab);
        rig.game.Frames(40, 16);
        Assert.Equal(0, rig.read(() => appear.anchoredPosition.x));
    }
}
