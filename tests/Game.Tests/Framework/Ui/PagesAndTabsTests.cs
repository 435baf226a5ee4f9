/*
 * Builds tabbed pages inside a taller scroll view and operates them through simulated pointer
 * input. Build creates either plain tabs or sliding pages, hooks their events into one list and
 * clears it once the layout has settled. Tests then use Tap, or Hold followed by Release, advance
 * the clock, and check the order of events along with each page's position and active state. The
 * outer scroll view is there because it competes with the pages for the same drag.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.drag;
using kolra.ui.helpers;
using kolra.ui.tabs;
using Showcases.UiKit;

namespace Game.Tests.Framework.Ui;

/// <summary>Three pages under a tab bar inside a vertical scroll view, tapped and swiped with the pointer on a driven clock.</summary>
public sealed class PagesAndTabsTests : IDisposable
{
    private static readonly UiKitPagesLook.Page[] s_pages =
    [
        new("Heroes", Color.Blue),
        new("Shop", Color.Red),
        new("Quests", Color.Green),
    ];

    private readonly UiDriver _ui = new();
    private readonly ScrollRectExt _scroll;
    private readonly List<string> _events = [];

    public PagesAndTabsTests()
    {
        _scroll = UiFactory.ScrollView<ScrollRectExt>(_ui.Canvas, "Scroll", vertical: true);
        _scroll.GetComponent<RectTransform>()!.Fill();
        // A content height of 3000 gives the view room to scroll, so a vertical drag has a visible
        // effect.
        _scroll.content!.sizeDelta = new Vector2(0, 3000);
        // Without inertia the content stops where the drag leaves it, so the scrolled distance
        // depends on the pointer alone.
        _scroll.inertia = false;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Works for both kinds of tabs: the two page events are hooked only when T is a UIPages, so
    /// plain tabs can log nothing but "selected".
    /// </summary>
    private T Build<T>() where T : UITab, new()
    {
        var tabs = UiKitPagesLook.Build<T>(UiKitLayout.Strip(UiFactory.Element(_scroll.content!, "Tabs"), 0, 800), s_pages);
        tabs.onTabSelected += item => _events.Add("selected " + item.Name);
        if (tabs is UIPages pages)
        {
            pages.onPageWillChange += item => _events.Add("will change " + item.Name);
            pages.onPageChanged += item => _events.Add("changed " + item.Name);
        }
        // The frame lets layout give the pages their sizes, which tests read as widths. Clearing
        // afterwards drops whatever was logged while the tabs started up.
        _ui.Frame();
        _events.Clear();
        return tabs;
    }

    private static UITabContent Page(UITab tabs, int index) => tabs.TabItem(index).tabContent!;

    /// <summary>
    /// Horizontal position of a page in its container: 0 is in place, and one page width to either
    /// side is just out of view.
    /// </summary>
    private static float X(UITab tabs, int index) => Page(tabs, index).Rect.anchoredPosition.X;

    private static bool Shown(UITab tabs, int index) => Page(tabs, index).SceneObject.ActiveSelf;

    /// <summary>
    /// Clicks at the label's centre through the pointer instead of calling FocusTab, so the
    /// button's interactable state counts.
    /// </summary>
    private void Tap(UITab tabs, int index) => _ui.Click(UiDriver.CenterOf(tabs.TabItem(index).button!));

    /// <summary>Presses in the middle of the pages' frame and moves by <paramref name="by"/> in six even steps, still holding.</summary>
    private void Hold(UITab tabs, Vector2 by)
    {
        var from = UiDriver.CenterOf(tabs.contentContainer!);
        // Places the pointer there unpressed for one frame first, so the press does not arrive
        // together with a jump from its previous position.
        _ui.Frame(() => Input.SetPointer(from, false));
        _ui.Press(from);
        // Each step is measured from the start, so rounding does not add up and the last one (6/6)
        // lands exactly on from + by. For 300 units the pointer moves 50 at a time.
        for (var i = 1; i <= 6; i++)
        {
            _ui.MoveTo(from + by * (i / 6f));
        }
    }

    private void Release() => _ui.Release(Input.PointerPosition);

    [Fact]
    public void Tapping_a_far_label_slides_that_page_in_beside_the_current_one_on_real_time()
    {
        var pages = Build<UIPages>();
        var width = Page(pages, 0).Rect.Size.X;
        // Stops game time, so the slide can only advance if it runs on unscaled time.
        Time.TimeScale = 0;

        // Page 0 is already current: its label is not interactable and the tap must log nothing.
        Tap(pages, 0);
        Assert.Empty(_events);
        Assert.False(pages.TabItem(0).button!.interactable);

        Tap(pages, 2);
        Assert.Equal(["selected Quests", "will change Quests"], _events);
        Assert.Equal(2, pages.CurrTabIndex);
        var middleShown = false;
        // Samples the middle page on each frame of the slide, since a brief appearance would be
        // missed by checking only at the end. After 26 frames the slide is still under way: no
        // "changed" event yet, and the new page is more than 0.5 from its place.
        for (var frame = 0; frame < 26; frame++)
        {
            middleShown |= Shown(pages, 1);
            _ui.Frame();
        }
        Assert.Equal(2, _events.Count);
        Assert.InRange(X(pages, 2), 0.5f, width);
        _ui.Seconds(0.1f);

        Assert.False(middleShown || Shown(pages, 1));
        Assert.Equal("changed Quests", _events[^1]);
        // The old page leaves to the left by one full width because the new one has a higher index
        // and enters from the right.
        Assert.Equal((0f, -width), (X(pages, 2), X(pages, 0)));
        Assert.False(Shown(pages, 0));
        Assert.True(Shown(pages, 2));
    }

    [Fact]
    public void A_right_drag_on_the_first_page_moves_nothing()
    {
        var pages = Build<UIPages>();

        // There is no page before the first, so the drag must not move it even while held; the
        // checks after release show that nothing was started either.
        Hold(pages, new Vector2(250, 0));
        Assert.Equal(0f, X(pages, 0));
        Release();
        _ui.Seconds(0.6f);

        Assert.Empty(_events);
        Assert.Equal((0, 0f), (pages.CurrTabIndex, X(pages, 0)));
        Assert.False(Shown(pages, 1) || Shown(pages, 2));
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.1f, 0)]
    public void A_left_drag_follows_half_the_finger_and_changes_page_past_the_threshold_or_springs_back(float fraction, int page)
    {
        var pages = Build<UIPages>();
        var width = Page(pages, 0).Rect.Size.X;

        // The page moves half as far as the pointer: a drag of 0.3 of the width shifts it by 0.15,
        // one of 0.1 by 0.05. The next page stays exactly one width to its right.
        Hold(pages, new Vector2(-fraction * width, 0));
        Assert.Equal(-fraction * width / 2, X(pages, 0), 2);
        Assert.Equal(X(pages, 0) + width, X(pages, 1), 2);
        Release();
        _ui.Seconds(0.6f);

        Assert.Equal(page, pages.CurrTabIndex);
        Assert.Equal(0f, X(pages, page), 3);
        // Only pages 0 and 1 take part, so 1 - page is the one that must end hidden.
        Assert.Equal([true, false], new[] { Shown(pages, page), Shown(pages, 1 - page) });
        Assert.Equal(page == 1 ? ["selected Shop", "will change Shop", "changed Shop"] : [], _events);
    }

    [Fact]
    public void A_mostly_vertical_drag_scrolls_the_view_around_the_pages_and_leaves_them_still()
    {
        var pages = Build<UIPages>();
        var scrolled = _scroll.content!.anchoredPosition.Y;

        // The small sideways part (40 against 300) must not reach the pages. The scroll check asks
        // for more than 250 of the 300, which leaves room for movement used up before the drag is
        // recognised.
        Hold(pages, new Vector2(-40, -300));
        Release();
        _ui.Seconds(0.6f);

        Assert.True(_scroll.content.anchoredPosition.Y > scrolled + 250);
        Assert.Equal((0, 0f), (pages.CurrTabIndex, X(pages, 0)));
        Assert.False(Shown(pages, 1));
        Assert.Empty(_events);
    }

    [Fact]
    public void Taps_and_drags_begun_during_a_slide_are_ignored_and_leave_the_slide_to_end_cleanly()
    {
        var pages = Build<UIPages>();
        Tap(pages, 2);
        // Arrives while the slide to page 2 is running, so the current index must stay 2.
        Tap(pages, 1);
        Assert.Equal(2, pages.CurrTabIndex);

        // A left drag is tried during the same slide. If it were accepted, it would shift page 2
        // away from 0 or add events to the list.
        Hold(pages, new Vector2(-300, 0));
        Release();
        _ui.Seconds(0.6f);

        Assert.Equal(["selected Quests", "will change Quests", "changed Quests"], _events);
        Assert.Equal(0f, X(pages, 2));
        Assert.Equal([false, false, true], new[] { Shown(pages, 0), Shown(pages, 1), Shown(pages, 2) });
    }

    [Fact]
    public void Without_the_slide_a_tap_switches_the_pages_at_once()
    {
        var pages = Build<UIPages>();
        pages.playAnimation = false;

        Tap(pages, 2);

        // With no slide there is no "will change" event; "changed" follows the selection directly.
        Assert.Equal(["selected Quests", "changed Quests"], _events);
        Assert.Equal([false, false, true], new[] { Shown(pages, 0), Shown(pages, 1), Shown(pages, 2) });
    }

    [Fact]
    public void Plain_tabs_switch_content_at_once_while_the_cursor_slides_to_the_label()
    {
        var tabs = Build<UITab>();
        var cursor = tabs.cursor!;
        // Lets the cursor reach the first label before its start point is measured.
        _ui.Seconds(0.6f);
        var start = UiDriver.CenterOf(cursor);
        Assert.Equal(UiDriver.CenterOf(tabs.TabItem(0)), start);
        var target = UiDriver.CenterOf(tabs.TabItem(2));

        Tap(tabs, 2);
        Assert.Equal([false, false, true], new[] { Shown(tabs, 0), Shown(tabs, 1), Shown(tabs, 2) });
        // About half of the cursor's slide. The range accepts 30% to 70% of the way, so between
        // 100 and 500 it would take 220 to 380, whatever the exact easing.
        _ui.Seconds(0.25f);
        Assert.InRange(UiDriver.CenterOf(cursor).X, start.X + 0.3f * (target.X - start.X), start.X + 0.7f * (target.X - start.X));
        _ui.Seconds(0.3f);
        Assert.Equal(target, UiDriver.CenterOf(cursor));
        Assert.Equal(tabs.TabItem(2).Rect.Size, cursor.Size);

        // An index out of range is ignored, while an unknown name throws. The final check on the
        // events shows that neither call selected anything.
        tabs.FocusTab(7);
        Assert.Same(tabs.TabItem(1), tabs.TabItem("Shop"));
        Assert.Throws<NullReferenceException>(() => tabs.FocusTab("Inventory"));
        Assert.Equal(["selected Quests"], _events);
    }
}
