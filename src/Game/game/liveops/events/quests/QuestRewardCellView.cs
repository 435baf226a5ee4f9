using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game_service;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;

namespace game.liveops.events.quests;

/// <summary>
/// One level of the point reward list: the level, the free and the premium rewards, each lane's claim button and
/// highlight while reached and unclaimed, and its claimed mark. A claim the backend takes grants the lane's rewards,
/// shows them and marks the lane claimed; a refusal changes nothing.
/// </summary>
public sealed class QuestRewardCellView : RecyclingCell
{
    public const string kLevelPrefix = "Lv. ";

    public TextLabel? textLevel;
    public UIReward? uiReward;
    public RectTransform? FreeRewardContainer;
    public RectTransform? PremiumRewardContainer;
    public Button? FreeClaimBtn;
    public Button? PremiumClaimBtn;
    public SceneObject? ClaimedFreeReward;
    public SceneObject? ClaimedPremiumReward;
    public SceneObject? highlight;
    public SceneObject? highlightPremium;

    public QuestRewardLevelData? data;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    protected override void Start()
    {
        if (FreeClaimBtn is not null)
        {
            FreeClaimBtn.Clicked += ClaimFree;
        }
        if (PremiumClaimBtn is not null)
        {
            PremiumClaimBtn.Clicked += ClaimPremium;
        }
    }

    public void SetData(QuestRewardLevelData row)
    {
        data = row;
        if (textLevel is not null)
        {
            textLevel.text = kLevelPrefix + row.level.ToString(CultureInfo.InvariantCulture);
        }
        Fill(FreeRewardContainer, row.freeRewards);
        Fill(PremiumRewardContainer, row.premiumRewards);
        Show(FreeClaimBtn, highlight, row.freeReached && !row.freeClaimed);
        Show(PremiumClaimBtn, highlightPremium, row.premiumReached && !row.premiumClaimed);
        ClaimedFreeReward?.SetActive(row.freeClaimed);
        ClaimedPremiumReward?.SetActive(row.premiumClaimed);
    }

    public void ClaimFree()
    {
        if (data is { } row)
        {
            Claiming = DoClaimReward(row.level, row.freeRewards, 0);
        }
    }

    public void ClaimPremium()
    {
        if (data is { } row)
        {
            Claiming = DoClaimReward(row.level, row.premiumRewards, 1);
        }
    }

    public async Task DoClaimReward(int level, List<ServerReward> rewards, int premium)
    {
        var button = premium == 1 ? PremiumClaimBtn : FreeClaimBtn;
        var loading = LoadingPopup.Show();
        if (button is not null)
        {
            button.interactable = false;
        }
        var answer = await GameService.ClaimRewardEventByPoint(((level - 1) * EventQuestTabContent.kLevelPoints).ToString(CultureInfo.InvariantCulture), premium);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            loading.Hide();
            if (button is not null)
            {
                button.interactable = true;
            }
            return;
        }
        foreach (var reward in rewards)
        {
            GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
        }
        loading.Hide();
        UIRewardPopup.Show();
        if (GameService.EventQuestReward is { } record)
        {
            var lane = premium == 1 ? record.rewardPremium : record.rewardFree;
            if (level - 2 < lane.Count)
            {
                lane[level - 2].isClaim = true;
            }
        }
        if (data is { } row && row.level == level)
        {
            (row.premiumClaimed, row.freeClaimed) = premium == 1 ? (true, row.freeClaimed) : (row.premiumClaimed, true);
        }
        GameGlobals.LastClaimedRewardLevel = level;
        GameBroker.Notify(EventMessages.PointRewardClaimed, EventMessages.EventNoticeChanged);
    }

    private static void Show(Button? button, SceneObject? mark, bool claimable)
    {
        if (button is not null)
        {
            button.interactable = true;
            button.SceneObject.SetActive(claimable);
        }
        mark?.SetActive(claimable);
    }

    private void Fill(RectTransform? container, List<ServerReward> rewards)
    {
        if (container is null)
        {
            return;
        }
        foreach (var child in container.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(child);
        }
        if (uiReward is null)
        {
            return;
        }
        foreach (var reward in rewards)
        {
            TemplateCopies.PlaceCopy(uiReward.SceneObject, container.SceneObject).GetComponent<UIReward>()!
                .SetData(GameGlobals.BuildRewardEntry((ItemType)reward.itemId, reward.data));
        }
    }
}
