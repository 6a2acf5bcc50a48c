using Host;
using MapEditor;
using Xunit;

public class EditorScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_editor_text_is_there_in_both_languages(bool spanish)
    {
        using var rig = new EditorRig();
        rig.read(() => { Language.set(spanish); return 0; });
        foreach (var id in Enum.GetValues<EditorTexts.Id>())
            Assert.False(string.IsNullOrWhiteSpace(rig.read(() => EditorTexts.get(id))), id.ToString());
        Assert.NotEqual(rig.read(() => EditorTexts.get(EditorTexts.Id.helpTitle)), spanish ? "MAP EDITOR" : "EDITOR DE MAPAS");
    }

    [Fact]
    public void The_tab_slides_the_saved_map_panel_out_in_half_a_second_and_back()
    {
        using var rig = new EditorRig();
        var appear = rig.read(() => rig.panel.panelRoot.GetComponent<SavePanelAppear>());
        var tab = rig.read(() => appear.showHideArrow.gameObject);
        rig.TapScreen(tab);
        rig.game.Frames(40, 16);
        Assert.Equal(appear.hidePosX, rig.read(() => appear.anchoredPosition.x));
        Assert.Equal(EditorLook.SHOW, rig.read(() => appear.showHideArrow.sprite.name));
        rig.TapScreen(tab);
        rig.game.Frames(40, 16);
        Assert.Equal(0, rig.read(() => appear.anchoredPosition.x));
    }
}
