using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game_service;
using kolra.ui.widgets;

namespace game.liveops.events.quests;

/// <summary>
/// The header of the event quest tab: the player's event level and the next one, the points within the level on a
/// bar of 100, the time left of the event, and a button to the point rewards. A passed level fills the bar at once
/// and sets it to the new level's points 0.5 s of real time later. When made, it loads the heroes of the point
/// rewards' skins behind the loading popup.
/// </summary>
public sealed class EventQuestTabContent : Component
{
    public const string kLevelPrefix = "Lv. ";
    public const string kTopLevelText = "MAX";
    public const int kLevelPoints = 100;
    public const float kLevelPassedSeconds = 0.5f;

    public Button? halloweenQuestRewardBtn;
    public TextLabel? curLevel;
    public TextLabel? nextLevel;
    public UICountDownTime? countDownTime;
    public UIProgressBar? progressor;
    public TextLabel? progressText;

    private DelayedCall? _levelPassed;

    /// <summary>The points the bar shows, of <see cref="kLevelPoints"/>.</summary>
    public int BarValue { get; private set; }

    /// <summary>The last opening of the point rewards, or none.</summary>
    public Task? Opening { get; private set; }

    /// <summary>The load of the heroes of the point rewards' skins, started when the header is made.</summary>
    public Task? LoadingHeroes { get; private set; }

    protected override void Awake() => LoadingHeroes = LoadData(GameService.EventQuestReward);

    /// <summary>
    /// Loads the configuration of every hero a skin reward of the free and premium point rewards belongs to, behind the
    /// loading popup while any loads, so the rewards can show the skins' hero pictures.
    /// </summary>
    public static async Task LoadData(EventQuestRewards? record)
    {
        if (record is null)
        {
            return;
        }
        var loads = GameGlobals.LoadHeroSkinRewards(record.rewardFree.Concat(record.rewardPremium).SelectMany(static level => level.reward ?? []));
        if (loads.Count == 0)
        {
            return;
        }
        var loading = LoadingPopup.Show();
        await Task.WhenAll(loads);
        loading.Hide();
    }

    protected override void OnEnable()
    {
        if (halloweenQuestRewardBtn is not null)
        {
            halloweenQuestRewardBtn.Clicked += OnRewardButtonClicked;
        }
        GameBroker.SubscribeAction(EventMessages.EventQuestChanged, RefreshLevel, callNow: true);
    }

    protected override void OnDisable()
    {
        if (halloweenQuestRewardBtn is not null)
        {
            halloweenQuestRewardBtn.Clicked -= OnRewardButtonClicked;
        }
        GameBroker.UnsubscribeAction(EventMessages.EventQuestChanged, RefreshLevel);
    }

    protected override void OnDestroy() => _levelPassed?.Kill();

    /// <summary>Shows the level of the player's event points, the top level being the last free reward's threshold / 100 + 1.</summary>
    public void RefreshLevel(GameManager _)
    {
        var rewards = GameService.EventQuestReward?.rewardFree ?? [];
        var top = rewards.Count > 0 ? rewards[^1].codeNumber / kLevelPoints : 0;
        var points = GameGlobals.EventPoints;
        var level = points / kLevelPoints;
        var inLevel = points - kLevelPoints * level;
        if (level < top)
        {
            SetText(curLevel, kLevelPrefix + (level + 1).ToString(CultureInfo.InvariantCulture));
            SetText(nextLevel, kLevelPrefix + (level + 2).ToString(CultureInfo.InvariantCulture));
            if (BarValue > inLevel)
            {
                SetBar(kLevelPoints);
                _levelPassed?.Kill();
                _levelPassed = Tweens.DelayedCall(kLevelPassedSeconds, () => SetBar(inLevel), ignoreTimeScale: true);
            }
            else
            {
                SetBar(inLevel);
            }
            SetText(progressText, string.Format(CultureInfo.InvariantCulture, UIProgress.kProgressFormat, inLevel, kLevelPoints));
        }
        else
        {
            SetText(curLevel, kLevelPrefix + (top + 1).ToString(CultureInfo.InvariantCulture));
            SetText(nextLevel, kLevelPrefix + (top + 1).ToString(CultureInfo.InvariantCulture));
            SetBar(kLevelPoints);
            SetText(progressText, kTopLevelText);
        }
        if (countDownTime is not null && GameService.EventOnlineData is { } data
            && DateTime.TryParse(data.toDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var end) && end > Time.LocalNow.DateTime)
        {
            countDownTime.StartWithDuration((float)(end - Time.LocalNow.DateTime).TotalSeconds);
        }
    }

    /// <summary>Fetches the point rewards again while the next goal is reached, then shows them.</summary>
    public async Task OpenQuestRewardPopup()
    {
        if (GameGlobals.IsPointGoalReached())
        {
            var loading = LoadingPopup.Show();
            await GameService.GetEventQuestReward();
            loading.Hide();
        }
        EventQuestRewardPopup.Show();
    }

    private void OnRewardButtonClicked() => Opening = OpenQuestRewardPopup();

    private void SetBar(int value)
    {
        BarValue = value;
        progressor?.SetPercent(value / (float)kLevelPoints);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
