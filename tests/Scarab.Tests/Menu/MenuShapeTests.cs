using Host;
using Xunit;

namespace Scarab.Tests.Menu;

/// <summary>The level selection's edge pieces (the two-player icon too) stay inside the view and clear of each other at any window shape, opened so or resized to it.</summary>
public class MenuShapeTests
{
    static readonly string[] edgePieces = { "Settings", "Sound", "EditorButton", "BackArrow", "NextArrow" };

    [Theory]
    [InlineData(800, 600, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1680, 1050, false)]
    [InlineData(1920, 810, false)]
    [InlineData(720, 1280, false)]
    [InlineData(800, 600, true)]
    [InlineData(720, 1280, true)]
    [InlineData(1920, 810, true)]
    public void The_corner_buttons_the_editor_button_and_the_arrows_stay_inside_and_apart(int width, int height, bool resized)
    {
        using var rig = new MenuRig(() =>
        {
            PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 20); // the second world's page: both arrows show
            if (!resized) (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height);
        });
        if (resized)
        {
            (rig.host.Screen.width, rig.host.Screen.height) = (width, height);
            rig.Frames(3);
        }
        var cam = Camera.main;
        float halfHeight = cam.orthographicSize, halfWidth = halfHeight * width / height;
        var boxes = new List<(string name, Rect box)>();
        foreach (var name in edgePieces)
        {
            var piece = rig.find(name);
            Assert.True(piece != null && piece.activeInHierarchy, name + " is not shown");
            foreach (var collider in piece.GetComponentsInChildren<BoxCollider2D>(false))
                boxes.Add((name, TitleBand.bounds(collider)));
        }
        // The two-player icon sits on a screen-space layer: its box is turned into the world's units.
        var icon = rig.find("MultiplayerPanel").GetComponent<MultiplayerPanel>().multiplayerIcon.GetComponent<RectTransform>().screenRect;
        Vector3 lowLeft = cam.ScreenToWorldPoint(new Vector3(icon.xMin, icon.yMin, 0)), upRight = cam.ScreenToWorldPoint(new Vector3(icon.xMax, icon.yMax, 0));
        boxes.Add(("TwoPlayerIcon", new Rect(lowLeft.x, lowLeft.y, upRight.x - lowLeft.x, upRight.y - lowLeft.y)));
        foreach (var (name, b) in boxes)
            Assert.True(b.xMin >= -halfWidth && b.xMax <= halfWidth && b.yMin >= -halfHeight && b.yMax <= halfHeight,
                $"{name} at {b.xMin:0.00}..{b.xMax:0.00} x {b.yMin:0.00}..{b.yMax:0.00} leaves the view of ±{halfWidth:0.00} x ±{halfHeight:0.00}");
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, p) = boxes[i];
                var (c, q) = boxes[j];
                if (a == c) continue;
                Assert.False(p.xMin < q.xMax && q.xMin < p.xMax && p.yMin < q.yMax && q.yMin < p.yMax, $"{a} overlaps {c}");
            }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void The_two_player_icon_keeps_its_share_of_the_screen_and_narrows_the_page_row_only_beside_it(int width, int height)
    {
        using var rig = new MenuRig(() =>
        {
            PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", 20); // the second world's page: both arrows show
            (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height);
        });
        var icon = rig.find("MultiplayerPanel").GetComponent<MultiplayerPanel>().multiplayerIcon;
        var rect = icon.GetComponent<RectTransform>();
        // A tall screen draws it no bigger than a wide one: a twentieth to a tenth of the narrow side.
        Assert.InRange(rect.screenRect.width, 0.05f * Math.Min(width, height), 0.1f * Math.Min(width, height));

        float nextArrowX(Action change)
        {
            change();
            // laid out again on the next frames, as when the window changes its size
            (rig.host.Screen.width, rig.host.Screen.height) = (width, height + 1);
            rig.Frames(2);
            (rig.host.Screen.width, rig.host.Screen.height) = (width, height);
            rig.Frames(2);
            return rig.find("NextArrow").localPosition.x;
        }
        // Raised above the row, the icon leaves the row where it is without the icon.
        float raised = nextArrowX(() => rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, 0.6f * 360));
        float without = nextArrowX(() => icon.gameObject.SetActive(false));
        Assert.Equal(without, raised, 3);
    }

    [Fact]
    public void A_level_buttons_best_time_stays_on_its_plate_under_the_number_and_the_diamonds()
    {
        using var rig = new MenuRig(() => Dat.keepRunIfBest(1, 45, 46700, "0Ra"));
        var button = rig.pageInView.menuElements[0];
        float plateHalf = button.panel.sprite.size.y * button.panel.gameObject.localScale.y / 2;
        float timeY = button.bestTimeText.gameObject.localPosition.y, timeTop = timeY + button.bestTimeText.fontSize / 2;
        Assert.Equal("0:46.7", button.bestTimeText.text);
        Assert.InRange(timeY - button.bestTimeText.fontSize / 2, -plateHalf, plateHalf);
        // the gem is drawn with a margin of half its box: its visible part must end above the time's line
        float gemVisibleBottom = button.gem.gameObject.localPosition.y - button.gem.sprite.size.y * button.gem.gameObject.localScale.y / 4;
        Assert.True(gemVisibleBottom >= timeTop, $"the gem reaches {gemVisibleBottom:0.00}, the time's line starts at {timeTop:0.00}");
        Assert.True(button.levelText.gameObject.localPosition.y > button.diamondText.gameObject.localPosition.y);
    }
}
