using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra.meta.quests;
using kolra.ui.widgets;

namespace game.liveops.rewards.daily;

/// <summary>
/// The leaderboard's daily gold box: the day's amount, the claim button while it is unclaimed, and once claimed the
/// claimed mark and the time to the next one (the remaining time of the daily quest group). A claim adds the gold
/// only when the backend answers success.
/// </summary>
public sealed class LeaderboardDailyReward : Component
{
    public const string kRewardFormat = "+{0}";
    public const string kClaimedMessage = "leaderboard_daily_reward_claimed";

    /// <summary>The daily quest group whose renewal brings the next reward.</summary>
    public const int kDailyQuestGroup = 1001;

    public TextLabel? rewardValue;
    public Button? claimRewardBtn;
    public QuestGroupId questGroupId = kDailyQuestGroup;
    public SceneObject? timeCountGroup;
    public SceneObject? canClaimObj;
    public SceneObject? claimedBtn;
    public UICountDownTime? countDownTime;

    private QuestGroup? _questGroup;
    private Task _claiming = Task.CompletedTask;

    public QuestGroup? QuestGroup => _questGroup ??= UserQuest.Ins.FindGroup(questGroupId.groupId);

    /// <summary>Completes when the last claim has ended.</summary>
    public Task Claiming => _claiming;

    protected override void Start()
    {
        if (claimRewardBtn is not null)
        {
            claimRewardBtn.Clicked += () => _claiming = ClaimReward_Click();
        }
    }

    protected override void OnEnable()
    {
        if (rewardValue is not null)
        {
            rewardValue.text = string.Format(CultureInfo.InvariantCulture, kRewardFormat, GameService.DailyIGCRewardData?.igc ?? 0);
        }
        ShowStatus();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && timeCountGroup is { ActiveSelf: true })
        {
            RestartCountdown();
        }
    }

    /// <summary>Claims the day's gold, reads the record again and shows its status; the gold is added on success only.</summary>
    public async Task ClaimReward_Click()
    {
        LoadingBuyPopup.Show();
        try
        {
            var answer = await GameService.ClaimIGCDailyReward();
            await GameService.GetIGCDailyReward();
            ShowStatus();
            if (answer.code == ResponseCode.SUCCESS)
            {
                IGC.Add(answer.igc);
            }
            GameBroker.Notify(kClaimedMessage);
        }
        finally
        {
            LoadingBuyPopup.HideInstance();
        }
    }

    private void ShowStatus()
    {
        var unclaimed = (GameService.DailyIGCRewardData?.status ?? 0) == 0;
        claimRewardBtn?.SceneObject.SetActive(unclaimed);
        canClaimObj?.SetActive(unclaimed);
        claimedBtn?.SetActive(!unclaimed);
        timeCountGroup?.SetActive(!unclaimed);
        if (!unclaimed)
        {
            RestartCountdown();
        }
    }

    private void RestartCountdown() => countDownTime?.StartWithDuration((float)Math.Max(0, QuestGroup?.LastSeconds ?? 0));
}
