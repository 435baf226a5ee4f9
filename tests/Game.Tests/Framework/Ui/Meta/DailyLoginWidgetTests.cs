/*
 * Checks how UIDailyLoginReward fills itself from GameService.DailyLoginData when its object is
 * shown. Calendar builds the widget hidden, so a test can set the profile and the data before
 * activation and look up the slots a frame or more later. One test puts a hand-made Days list in
 * place; two go through Shown, which signs in on a LocalBackend and lets the test count its
 * requests. The row arithmetic of CalculateScroll is checked on its own, without a scene.
 */
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.rewards.daily;
using game.playerdata;
using game.shop.daily;
using Game.Tests.Services;
using game_service;
using kolra;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>The daily-login calendar laid out from the backend's list, and the list read again when it is missing.</summary>
[ServicesHost]
public sealed class DailyLoginWidgetTests
{
    /// <summary>
    /// The slot sits on a detached object, outside the canvas, so it serves as a pattern; its name
    /// is what later tells a special day from a normal one.
    /// </summary>
    private static UIDailyLoginRewardSlot Template(string name)
    {
        var root = SceneObject.CreateDetached(name);
        var slot = root.AddComponent<UIDailyLoginRewardSlot>();
        slot.tile = LoginDayTile.Build(root.AddComponent<RectTransform>(), Vector2.Zero);
        return slot;
    }

    /// <summary>A hidden calendar on a scroll view's content, 1300 high in a viewport of 400; shown, it starts on the next frame.</summary>
    private static UIDailyLoginReward Calendar(Component canvas)
    {
        var view = UiFactory.ScrollView(canvas, "Calendar", vertical: true);
        view.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(600, 400));
        view.content!.sizeDelta = new Vector2(0, 1300);
        // The content is switched off before the widget is added, so its start waits until the
        // test activates it, after the templates and the scroll rect are in place.
        view.content.SceneObject.SetActive(false);
        var calendar = view.content.SceneObject.AddComponent<UIDailyLoginReward>();
        (calendar.rewardNormal, calendar.rewardSpecial, calendar.scrollRect) = (Template("Normal"), Template("Special"), view);
        // A child that is no slot: the tests that expect no children pass only if the widget
        // removes it, even when it has no days to draw.
        UiFactory.Element(view.content, "Left over");
        return calendar;
    }

    /// <summary>
    /// Days run from 1 to count without gaps, and claimed days go in as text because activeDays
    /// holds strings. Days(28, 10, 1, 2) means 28 days, today the 10th, days 1 and 2 claimed.
    /// </summary>
    private static DailyLoginResult Days(int count, int today, params int[] claimed) => new()
    {
        dataConfig = Enumerable.Range(1, count).Select(static day => new DailyLoginReward { day = day, itemGift = new DailyRewardItems { itemId = (int)ItemType.IGC, data = "100" } }).ToList(),
        activeDays = claimed.Select(static day => day.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList(),
        day = today,
    };

    private static List<UIDailyLoginRewardSlot> Slots(UIDailyLoginReward calendar) =>
        calendar.SceneObject.GetChildren().Select(static child => child.GetComponent<UIDailyLoginRewardSlot>()).OfType<UIDailyLoginRewardSlot>().ToList();

    [Fact]
    public void Twenty_eight_days_make_every_fourth_day_special_and_today_10_scrolls_the_content_to_360()
    {
        using var ui = new UiDriver();
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        GameService.DailyLoginData = Days(28, 10, 1, 2);
        var calendar = Calendar(ui.Canvas);

        calendar.SceneObject.SetActive(true);
        ui.Seconds(0.6f);

        var slots = Slots(calendar);
        Assert.Equal(28, slots.Count);
        Assert.Equal([4, 8, 12, 16, 20, 24, 28], slots.Select((slot, i) => (slot.Name, Day: i + 1)).Where(static s => s.Name == "Special").Select(static s => s.Day));
        Assert.Equal([1, 2], slots.Select((slot, i) => (slot, Day: i + 1)).Where(static s => s.slot.tile!.Claimed).Select(static s => s.Day));
        // Day 10 lies in the third row: (10 - 1) / 4 = 2 in whole numbers, and 2 * 180 = 360.
        Assert.Equal((10, new Vector2(0, 360)), (calendar.focusDay, calendar.scrollRect!.content!.anchoredPosition));
    }

    /// <summary>
    /// The cases sit on both sides of each row change: 4 gives 0 and 5 gives 180, 12 gives 360 and
    /// 13 gives 540. Day 28 is in the seventh row, which would give 1080, but the offset stops at 3
    /// * 180 = 540.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 180)]
    [InlineData(8, 180)]
    [InlineData(9, 360)]
    [InlineData(12, 360)]
    [InlineData(13, 540)]
    [InlineData(28, 540)]
    public void The_scroll_of_a_day_moves_one_row_of_180_per_four_days_up_to_the_fourth_row(int day, float scroll) =>
        Assert.Equal(scroll, UIDailyLoginReward.CalculateScroll(day));

    /// <summary>A signed-in player on the local backend, with the player data mirrored to the cloud or not, and a calendar shown a frame ago.</summary>
    private static (UiDriver Ui, UIDailyLoginReward Calendar) Shown(LocalBackend backend, bool storeRemoteData)
    {
        var ui = new UiDriver(backend.Host); // the backend disposes the host it drives
        backend.Login();
        // Chosen before the calendar becomes active, since storeRemoteData decides whether it asks
        // the backend at all.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = storeRemoteData };
        var calendar = Calendar(ui.Canvas);
        calendar.SceneObject.SetActive(true);
        ui.Frame();
        return (ui, calendar);
    }

    [Fact]
    public void With_the_player_data_kept_on_the_device_the_calendar_stays_empty_and_reads_nothing()
    {
        using var backend = new LocalBackend();
        var (ui, calendar) = Shown(backend, storeRemoteData: false);

        ui.Frames(3);

        Assert.Empty(calendar.SceneObject.GetChildren());
        // Empty children would also fit a request still under way, so the call count is what
        // proves that nothing was asked.
        Assert.Equal(0, backend.Calls("quest/daily-login"));
    }

    [Fact]
    public void A_missing_calendar_shows_nothing_now_and_is_read_for_the_next_start()
    {
        using var backend = new LocalBackend();
        var (ui, calendar) = Shown(backend, storeRemoteData: true);

        // The calendar does not wait for the request it starts, so the host is run until the
        // answer lands in GameService.DailyLoginData; Task.Yield hands control back between looks.
        ui.Host.Wait(static async () =>
        {
            while (GameService.DailyLoginData is null)
            {
                await Task.Yield();
            }
        });

        // The answer has arrived by now, yet the calendar already on screen is not filled by it.
        Assert.Empty(calendar.SceneObject.GetChildren());
        Assert.Equal(1, backend.Calls("quest/daily-login"));
        var read = GameService.DailyLoginData!;
        Assert.Equal((ResponseCode.SUCCESS, 1, false), (read.code, read.day, UserSaveData.Ins.ReceiveDailyLoginReward));

        var again = Calendar(ui.Canvas);
        again.SceneObject.SetActive(true);
        ui.Frame();
        Assert.Equal(read.dataConfig.Count, Slots(again).Count);
    }
}
