/*
 * Drives the news popup, single news rows and the broadcast store on a headless UI host and checks
 * what they leave behind. The constructor seeds the static news list and swaps the URL opener for
 * one that records addresses, so both are in place before a test opens the popup. Rows under test
 * are mostly built on their own by a helper and clicked while the popup stands open beside them.
 * After a click the tests let a second of UI time pass, because opening and closing are only
 * judged once they have run their course.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.mail_news;
using game.lobby.popups;
using game.lobby.settings;
using game.playerdata;
using Game.Tests.Framework;
using game_service;

namespace Game.Tests.Mail;

/// <summary>The news popup, its rows and actions, and the started broadcasts, on the headless host.</summary>
public sealed class NewsTests : IDisposable
{
    /// <summary>
    /// The date texts expected below follow from this day: 01/06/2026 as the start and, three days
    /// on, 04/06/2026 as the default end. The broadcast test takes it as the present moment too.
    /// </summary>
    private static readonly DateTime s_start = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UiDriver _ui = new();
    private readonly List<string> _opened = [];

    public NewsTests()
    {
        // The handler is static, so each construction points it at its own list; xUnit builds a
        // new instance per test case, which keeps one case's addresses out of the next.
        UrlOpener.Handler = _opened.Add;
        GameService.NewsData = [News(1), News(8, "https://herodefence.example/a")];
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The title carries the action number, which lets the listing test tell rows apart. Leaving
    /// out the end gives a three-day entry; passing the start as the end gives the entry of zero
    /// length.
    /// </summary>
    private static NewsData News(int action, string actionData = "", DateTime? end = null) => new()
    {
        title = "Entry " + action,
        description = "Text",
        timeStart = s_start,
        timeEnd = end ?? s_start.AddDays(3),
        action = action,
        actionData = actionData,
    };

    /// <summary>
    /// Returns the static instance after a second of UI time. Callers that close the popup later
    /// compare against this reference, since the static one becomes null.
    /// </summary>
    private BrimwaldNewsPopup OpenPopup()
    {
        BrimwaldNewsPopup.Show();
        _ui.Seconds(1);
        return BrimwaldNewsPopup.Ins!;
    }

    /// <summary>
    /// Builds a row outside the popup's list. The two date labels are assigned before the record is
    /// set, because setting it is what writes their texts.
    /// </summary>
    private NewsSlotControl Slot(NewsData record)
    {
        var slot = new SceneObject("Slot").AddComponent<NewsSlotControl>();
        slot.dayEndText = UiFactory.Label(_ui.Canvas, string.Empty, 20, Color.White);
        slot.dayBeginText = UiFactory.Label(_ui.Canvas, string.Empty, 20, Color.White);
        _ = slot.SetRecord(0, record);
        return slot;
    }

    [Fact]
    public void An_entry_ending_when_it_starts_shows_the_fixed_text_and_any_other_its_end_date()
    {
        var open = Slot(News(1, end: s_start));
        var dated = Slot(News(1));

        Assert.Equal((NewsNames.kNoEndText, "01/06/2026"), (open.dayEndText!.text, open.dayBeginText!.text));
        Assert.Equal("04/06/2026", dated.dayEndText!.text);
    }

    [Fact]
    public void The_popup_lists_the_news_read_at_start_up_and_a_second_show_while_it_is_shown_opens_none()
    {
        var popup = OpenPopup();
        BrimwaldNewsPopup.Show();
        _ui.Seconds(1);

        // Inactive rows are dropped and the rest sorted by their holder's index, so the titles are
        // compared in list order and not in the order the component search yields.
        var rows = popup.SceneObject.GetComponentsInChildren<NewsSlotControl>().Where(static row => row.SceneObject.ActiveSelf)
            .OrderBy(static row => row.GetComponent<NewsViewsHolder>()!.Index);
        Assert.Equal(["Entry 1", "Entry 8"], rows.Select(static row => row.titleText!.text));
        // Counts only visible popups, so a hidden instance would not fail the test.
        Assert.Single(World.FindAll<BrimwaldNewsPopup>(), static shown => shown.Popup.IsVisible);
    }

    /// <summary>
    /// The flag says whether the popup outlives the click. Of the three kept actions, 8 hands its
    /// address to the opener, 9 opens the web view, and 11 does neither.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(10, false)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(11, true)]
    public void Actions_8_and_9_keep_the_popup_and_the_others_close_it_first(int action, bool kept)
    {
        var popup = OpenPopup();
        var slot = Slot(News(action, "https://herodefence.example/page"));

        slot.ActionClick();
        _ui.Seconds(1);

        Assert.Equal(kept, popup.Popup.IsVisible);
        Assert.Equal(kept ? popup : null, BrimwaldNewsPopup.Ins);
        Assert.Equal(action == 8 ? ["https://herodefence.example/page"] : [], _opened);
        Assert.Equal(action == 9, World.FindFirst<WebViewManager>() is { IsOpen: true });
    }

    [Fact]
    public void A_settings_entry_opens_the_settings_through_the_lobby_s_settings_button()
    {
        var popup = OpenPopup();
        // Action 10 works through a settings button found in the scene, so one is added and given
        // a frame before the row is clicked.
        UiFactory.Element(_ui.Canvas, "Settings button").SceneObject.AddComponent<SettingButton>();
        _ui.Frame();

        Slot(News(10)).ActionClick();
        _ui.Seconds(1);

        Assert.False(popup.Popup.IsVisible);
        Assert.NotNull(World.FindFirst<SettingPopup>());
    }

    /// <summary>
    /// The cases cover a foreign scheme, an address without any scheme and an empty one, for both
    /// actions that take an address. A refused address also leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(8, "file:///etc/passwd")]
    [InlineData(8, "javascript:alert(1)")]
    [InlineData(8, "herodefence.example/page")]
    [InlineData(9, "file:///etc/passwd")]
    [InlineData(9, "")]
    public void An_address_that_is_not_absolute_http_or_https_is_ignored(int action, string address)
    {
        var popup = OpenPopup();

        Slot(News(action, address)).ActionClick();
        _ui.Seconds(1);

        Assert.Empty(_opened);
        Assert.False(World.FindFirst<WebViewManager>() is { IsOpen: true });
        Assert.True(popup.Popup.IsVisible);
    }

    [Fact]
    public void With_the_web_view_open_the_close_button_closes_only_the_web_view_and_a_second_press_the_popup()
    {
        var popup = OpenPopup();
        Slot(News(9, "https://herodefence.example/page")).ActionClick();

        popup.closeButton!.Click();
        _ui.Seconds(1);
        // Captured as values here, because the second press changes the same state.
        var afterFirst = (popup.Popup.IsVisible, WebViewManager.Ins.IsOpen);
        popup.closeButton.Click();
        _ui.Seconds(1);

        Assert.Equal((true, false), afterFirst);
        Assert.False(popup.Popup.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_popup_sets_news_off_to_the_switch(bool noShow)
    {
        // Starts from the opposite of the expected value, so the test passes only if closing
        // really writes the setting: with the switch on, it goes from false to true.
        UserSaveData.Ins.NewsOff = !noShow;
        var popup = OpenPopup();
        popup.checkNoShow!.isOn = noShow;

        popup.closeButton!.Click();
        _ui.Seconds(1);

        Assert.Equal(noShow, UserSaveData.Ins.NewsOff);
        Assert.Null(BrimwaldNewsPopup.Ins);
    }

    [Theory]
    [InlineData(-1, 1, new[] { "started" })]
    [InlineData(1, 24, new string[0])]
    public void Refresh_hands_the_drawer_only_the_broadcasts_whose_start_has_come(int firstHours, int secondHours, string[] handed)
    {
        var now = new DateTimeOffset(s_start);
        // The wall clock is pinned before the messages are set, since the start times are judged
        // against it. With -1 and 1 hours only the first message has started; with 1 and 24 none
        // has.
        _ui.Host.World.Clock.Wall = new ManualWallClock(now);
        var raised = new List<List<BoardcastMessage>>();
        BroadcastMessageStore.MessagesChanged += raised.Add;
        BroadcastMessageStore.SetAll([
            new BoardcastMessage { content = firstHours < 0 ? "started" : "soon", startTime = now.AddHours(firstHours), endTime = now.AddDays(2) },
            new BoardcastMessage { content = "tomorrow", startTime = now.AddHours(secondHours), endTime = now.AddDays(2) },
        ]);

        BroadcastMessageStore.Refresh();

        // The listener was attached before the messages were set, so setting and refreshing
        // together may raise the event just once, and not at all when nothing has started.
        Assert.Equal(handed.Length == 0 ? [] : [handed], raised.Select(static list => list.Select(static message => message.content).ToArray()));
    }
}
