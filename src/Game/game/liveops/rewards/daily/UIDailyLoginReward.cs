using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game_service;
using kolra;
using kolra.meta.progress;
using kolra.ui.helpers;
using kolra.ui.widgets;

namespace game.liveops.rewards.daily;

/// <summary>
/// The daily-login calendar, laid out once when the widget starts: one slot per configured day under the widget,
/// every fourth day from the special template, the claimed days and today marked, the countdown to the daily reset
/// started, and the scroll view moved so that today's row is in view. With the player's data not mirrored to the
/// cloud it stays empty; with no calendar read yet (or a failed read) it stays empty and reads the calendar again for
/// the next time it starts.
/// </summary>
public class UIDailyLoginReward : Component
{
    public const float kScrollSeconds = 0.5f;
    public const string kRequestFailed = "Reading the daily-login calendar failed: ";

    public UIDailyLoginRewardSlot? rewardNormal;
    public UIDailyLoginRewardSlot? rewardSpecial;
    public UICountDownTime? refreshTime;
    public ScrollRect? scrollRect;
    public int focusDay;

    /// <summary>The content offset that brings the day's row into view: four days to a row, 180 units a row, at most the fourth row.</summary>
    public static float CalculateScroll(int index) => index switch
    {
        < 5 => 0,
        < 9 => 180,
        < 13 => 360,
        _ => 540,
    };

    protected override void Start()
    {
        SceneObject.DestroyChildren();
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        if (GameService.DailyLoginData is not { code: ResponseCode.SUCCESS } calendar)
        {
            _ = RequestAgain();
            return;
        }
        for (var day = 1; day <= calendar.dataConfig.Count; day++)
        {
            var entry = calendar.dataConfig.Find(reward => reward.day == day);
            var template = day % 4 == 0 ? rewardSpecial : rewardNormal;
            if (entry is null || template is null)
            {
                continue;
            }
            var slot = World.Instantiate(template, Transform);
            slot.SceneObject.SetActive(true);
            slot.SetData(entry, calendar.activeDays.Contains(day.ToString(CultureInfo.InvariantCulture)), calendar.day);
            if (day == calendar.day)
            {
                focusDay = day;
            }
        }
        refreshTime?.StartWithDuration((float)UserOnlineReward.Ins.LastSeconds);
        ScrollToFocus();
    }

    private void ScrollToFocus()
    {
        if (scrollRect?.content is not { } content)
        {
            return;
        }
        var to = new Vector2(0, CalculateScroll(focusDay));
        Tweens.Kill(content);
        Tweens.Start(kScrollSeconds, () =>
        {
            var from = content.anchoredPosition;
            return t => content.anchoredPosition = Vector2.Round(Vector2.Lerp(from, to, t));
        }).SetIgnoreTimeScale().SetTarget(content);
    }

    private static async Task RequestAgain()
    {
        try
        {
            await GameService.GetListDailyLogin();
        }
        catch (Exception failure)
        {
            Log.Error(kRequestFailed + failure);
        }
    }
}
