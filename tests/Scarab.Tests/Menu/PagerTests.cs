using Host;
using Xunit;

namespace Scarab.Tests.Menu;

/// <summary>The world pager on its own: one finger dragged across a 1280-pixel screen in frames of 10 ms.</summary>
public class PagerTests : IDisposable
{
    const double FRAME_MS = 10;
    const int PAGES = 9;
    readonly HostContext host = new("pager-test", new Log { WriteToConsole = false });
    readonly HostContext.Scope scope;
    readonly GenericScroll pager;
    static readonly Vector2 start = new(640, 360);

    public PagerTests()
    {
        scope = host.Enter();
        pager = new GameObject("Pager").AddComponent<GenericScroll>();
        pager.NUM_MENUS = PAGES;
        Frames(1);
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) host.Step(FRAME_MS);
    }

    void Settle()
    {
        for (int i = 0; i < 1000 && pager.state != EScrollState.eNone; i++) Frames(1);
    }

    /// <summary>Puts a finger down, moves it by <paramref name="widths"/> screen widths and holds it there until <paramref name="holdMs"/> after it went down.</summary>
    void Drag(float widths, int holdMs, bool lift = true)
    {
        host.Input.TouchDown(1, start);
        Frames(1);
        host.Input.TouchMove(1, start + new Vector2(widths * host.Screen.width, 0));
        Frames((int)(holdMs / FRAME_MS));
        if (!lift) return;
        host.Input.TouchUp(1, start + new Vector2(widths * host.Screen.width, 0));
        Frames(2);
    }

    [Theory]
    // a quarter width to the left: it takes less than 0.75 s to count as a flick
    [InlineData(300, 1)]
    [InlineData(700, 1)]
    [InlineData(800, 0)]
    [InlineData(2000, 0)]
    public void A_quarter_width_drag_changes_page_only_when_released_quickly(int holdMs, int page)
    {
        Drag(-0.25f, holdMs);
        Assert.Equal(page, pager.menuPosition);
        Settle();
        Assert.Equal(page, pager.scrollPosition);
    }

    [Theory]
    [InlineData(-0.12f, 100, 1)]   // a short quick flick is enough
    [InlineData(-0.12f, 600, 0)]   // the same distance slowly is not
    [InlineData(-0.4f, 2000, 1)]   // past a third of the screen any drag turns the page
    [InlineData(-0.9f, 200, 1)]    // one release moves one page at most
    public void Flicks_and_slow_drags(float widths, int holdMs, int page)
    {
        Drag(widths, holdMs);
        Assert.Equal(page, pager.menuPosition);
    }

    [Fact]
    public void Dragging_right_on_the_first_page_never_turns_back_past_it()
    {
        Drag(0.4f, 100);
        Assert.Equal(0, pager.menuPosition);
        Settle();
        Assert.Equal(0, pager.scrollPosition);
    }

    [Fact]
    public void Pulling_past_either_end_meets_resistance_and_springs_back()
    {
        Drag(0.5f, 500, lift: false);
        Assert.Equal(1 - MathF.Sqrt(1.5f), pager.scrollPosition, 3);
        host.Input.TouchUp(1, start + new Vector2(0.5f * host.Screen.width, 0));
        Frames(2);
        Settle();
        Assert.Equal(0, pager.scrollPosition);

        pager.setNumMenu(PAGES - 1);
        Drag(-0.5f, 500, lift: false);
        Assert.Equal(PAGES - 1 + MathF.Sqrt(1.5f) - 1, pager.scrollPosition, 3);
        host.Input.TouchUp(1, start);
        Frames(2);
        Assert.Equal(PAGES - 1, pager.menuPosition);
        Settle();
        Assert.Equal(PAGES - 1, pager.scrollPosition);
    }

    [Fact]
    public void A_shake_under_a_tenth_of_the_screen_does_not_move_the_view_until_it_adds_up()
    {
        host.Input.TouchDown(1, start);
        Frames(1);
        host.Input.TouchMove(1, start + new Vector2(-0.06f * host.Screen.width, 0));
        Frames(1);
        Assert.Equal(0, pager.scrollPosition);
        Frames(1);
        Assert.Equal(0.06f, pager.scrollPosition, 3);
    }

    [Fact]
    public void Two_fingers_do_not_drag_and_a_glide_settles_exactly_on_its_page()
    {
        host.Input.TouchDown(1, start);
        host.Input.TouchDown(2, start + new Vector2(100, 0));
        Frames(1);
        host.Input.TouchMove(1, start + new Vector2(-600, 0));
        Frames(5);
        Assert.Equal(EScrollState.eNone, pager.state);
        Assert.Equal(0, pager.scrollPosition);
        host.Input.TouchUp(1, start);
        host.Input.TouchUp(2, start);
        Frames(2);

        pager.scrollToMenu(3);
        Assert.Equal(EScrollState.eCentre, pager.state);
        Settle();
        Assert.Equal(3, pager.scrollPosition);
        Assert.Equal(3, pager.menuPosition);
    }
}
