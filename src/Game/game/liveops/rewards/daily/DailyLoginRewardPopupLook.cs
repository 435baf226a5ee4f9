using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.online;
using game.shop.daily;
using kolra.ads;

namespace game.liveops.rewards.daily;

/// <summary>
/// The daily-login popup's look, registered in the popup database: a title, the calendar's countdown to the next day,
/// two tabs that turn between the calendar and the login-day gift list, the calendar four days to a row (every fourth
/// day on a purple plate), each day a login-day tile on a plate that is its claim button, the claim label under the
/// tile and a glow behind it only on today's, a rewarded-ad button on a missed day, and a close button.
/// </summary>
public static class DailyLoginRewardPopupLook
{
    public const string kTitle = "Daily login";
    public const string kNextDay = "Next day in";
    public const string kClaim = "Claim";
    public const string kWatchAd = "Watch ad";

    /// <summary>The action a missed day's rewarded ad is shown for.</summary>
    public const string kAdsAction = "daily_login_missed_day";
    public const string kClose = "Close";
    public const string kCalendarTab = "Calendar";
    public const string kGiftsTab = "Login gifts";

    public static readonly Vector2 kSlotSize = new(140, 240);

    private const float kRowSpacing = 16;
    private static readonly Color s_special = new(96, 62, 140);
    private static readonly Color s_dimmed = new(120, 120, 120);
    private static readonly Color s_selected = new(255, 200, 70);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(DailyLoginRewardPopup.kPopupName))
        {
            PopupDatabase.Register(DailyLoginRewardPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(660, 850), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<DailyLoginRewardPopup>();
        var title = UiFactory.Label(panel, kTitle, 46, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(620, 60));
        var nextDay = UiFactory.Element(panel, "Next day row").At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(620, 30));
        var next = UiFactory.Label(nextDay, kNextDay, 22, look.Placeholder, TextAnchor.MiddleRight, "Next day");
        next.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-100, 0), new Vector2(220, 30));
        var refresh = OnlineRewardLooks.Countdown(nextDay, 22, look.Text);
        refresh.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(80, 0), new Vector2(160, 30));

        var pageSize = new Vector2(620, 2 * kSlotSize.Y + kRowSpacing + 16);
        var calendarPage = UiFactory.Element(panel, "Calendar page").At(new Vector2(0.5f, 1), new Vector2(0, -190), pageSize);
        var giftPage = UiFactory.Element(panel, "Gift page").At(new Vector2(0.5f, 1), new Vector2(0, -190), pageSize);
        (view.calendarPage, view.giftPage, view.nextDayRow) = (calendarPage.SceneObject, giftPage.SceneObject, nextDay.SceneObject);
        view.calendarTab = Tab(panel, kCalendarTab, -160, look);
        view.giftTab = Tab(panel, kGiftsTab, 160, look);
        view.calendarTab.Clicked += () => view.ShowPage(gifts: false);
        view.giftTab.Clicked += () => view.ShowPage(gifts: true);
        DailyGiftListLook.Build(giftPage);
        giftPage.SceneObject.SetActive(false);

        var scroll = UiFactory.ScrollView(calendarPage, "Days", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.Fill();
        var content = scroll.content!;
        content.sizeDelta = new Vector2(0, 2 * (kSlotSize.Y + kRowSpacing));
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (kSlotSize, new Vector2(12, kRowSpacing));
        (grid.constraint, grid.constraintCount, grid.childAlignment) = (GridConstraint.FixedColumnCount, 4, TextAnchor.UpperCenter);
        content.SceneObject.SetActive(false);
        var calendar = content.SceneObject.AddComponent<UIDailyLoginReward>();
        (calendar.scrollRect, calendar.refreshTime) = (scroll, refresh);
        calendar.rewardNormal = Slot("Day", look.ListBackground, look);
        calendar.rewardSpecial = Slot("Special day", s_special, look);
        content.SceneObject.SetActive(true);

        var close = UiFactory.Button(panel, "Close", kClose, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 64));
        close.Clicked += view.Hide;
    }

    /// <summary>A tab button under the countdown, left or right of the middle; the page it shows dims it.</summary>
    private static Button Tab(Component panel, string text, float x, UiLook look)
    {
        var tab = UiFactory.Button(panel, text + " tab", text, look.Row, look);
        tab.disabledColor = s_selected;
        tab.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(x, -124), new Vector2(300, 56));
        return tab;
    }

    /// <summary>A day slot template: a glow, a plate holding the login-day tile, the claim button over the plate with its claim label, and the rewarded-ad button whose watched ad claims the day.</summary>
    private static UIDailyLoginRewardSlot Slot(string name, Color plate, UiLook look)
    {
        var root = SceneObject.CreateDetached(name);
        root.AddComponent<RectTransform>().sizeDelta = kSlotSize;
        var glow = UiFactory.Image(root.GetComponent<RectTransform>()!, "Highlight", OnlineRewardLooks.kGlow, 16);
        glow.raycastTarget = false;
        glow.RectTransform.Fill();
        glow.SceneObject.SetActive(false);
        var body = UiFactory.Image(root.GetComponent<RectTransform>()!, "Plate", plate, 14);
        body.RectTransform.Fill(5, 5, 5, 5);
        var rewardUI = UiFactory.Element(body, "Reward").Fill();
        var tile = LoginDayTile.Build(rewardUI, new Vector2((kSlotSize.X - 10 - LoginDayTile.kSize.X) / 2, -6));
        root.SetActive(false);
        var slot = root.AddComponent<UIDailyLoginRewardSlot>();
        (slot.tile, slot.rewardUI, slot.highlight) = (tile, rewardUI, glow.SceneObject);
        var claim = UiFactory.Image(body, "Claim", new Color(0, 0, 0, 0));
        claim.RectTransform.Fill();
        slot.claimButton = claim.SceneObject.AddComponent<Button>();
        var pill = UiFactory.Image(claim, "Ready", look.Button, look.Radius);
        pill.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(116, 48));
        (slot.claimButton.targetGraphic, slot.claimButton.disabledColor) = (pill, s_dimmed);
        var words = UiFactory.Label(pill, kClaim, 22, look.Text);
        words.bold = true;
        words.RectTransform.Fill();
        var dot = UiFactory.Image(pill, "Dot", OnlineRewardLooks.kGlow, 8);
        dot.raycastTarget = false;
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(6, 6), new Vector2(16, 16));
        slot.canClaimButton = pill.SceneObject;
        var ads = UiFactory.Element(body, "Watch ad");
        ads.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(116, 40));
        slot.AdsBtn = ads.SceneObject;
        slot.adsButton = RewardAdsButtonFace.Build(ads, kWatchAd, kAdsAction, 18);
        slot.availableAds = slot.adsButton.readyNode;
        return slot;
    }
}
