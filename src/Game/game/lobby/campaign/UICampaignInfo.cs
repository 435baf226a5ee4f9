using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game_service;
using kolra;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.userdata;
using kolra.util;

namespace game.lobby.campaign;

/// <summary>
/// The focused campaign's panel: its name word, whether it is locked, unlocked or its reward claimed, its progress
/// (completed maps against its map count), its completion reward and the claim button, offered only while the campaign
/// is completed and its reward not yet claimed. With the backend the claim is granted by the backend (once per
/// account), the rewards it answered are shown and the balances taken from it; without it the reward is applied here.
/// </summary>
public sealed class UICampaignInfo : Component, IScopeObserver
{
    public const string kProgressSeparator = " / ";

    public TextLabel? nameText;
    public SceneObject? lockedNode;
    public SceneObject? unlockedNode;
    public SceneObject? completedNode;
    public Slider? progressBar;
    public TextLabel? progressText;
    public UIRewardDetail? rewardDetail;
    public Button? claimButton;

    public Campaign? Campaign { get; private set; }

    public CampaignConfig? Config { get; private set; }

    /// <summary>The claim under way; complete when none is.</summary>
    public Task Claiming { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += () => Claiming = ClaimReward();
        }
    }

    protected override void OnEnable()
    {
        UserCampaign.Ins.Subscribe(this);
        if (Config is not null)
        {
            Refresh();
        }
    }

    protected override void OnDisable() => LocalData.Get<UserCampaign>()?.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (Config is not null)
        {
            Refresh();
        }
    }

    public void SetCampaign(UICampaign cell)
    {
        Config = cell.Config;
        Refresh();
    }

    public void Refresh()
    {
        Campaign = Config is null ? null : UserCampaign.Ins.FindCampaign(Config.id);
        if (Config is null)
        {
            return;
        }
        if (nameText is not null)
        {
            nameText.text = CampaignNames.SecondWord(Config.displayName);
        }
        lockedNode?.SetActive(Campaign is null);
        unlockedNode?.SetActive(Campaign is { rewardReceived: false });
        completedNode?.SetActive(Campaign is { rewardReceived: true });
        claimButton?.SceneObject.SetActive(UserCampaign.Ins.CanReceiveCampaignReward(Config.id));
        rewardDetail?.SetData(Config.completeRewards);
        if (Campaign is null)
        {
            return;
        }
        var completed = UserCampaign.Ins.FindMaps(Config.id).Count(static map => map.completed);
        if (progressBar is not null)
        {
            progressBar.maxValue = Math.Max(1, Config.mapCount);
            progressBar.value = Math.Min(completed, Config.mapCount);
        }
        if (progressText is not null)
        {
            progressText.text = string.Create(CultureInfo.InvariantCulture, $"{completed}{kProgressSeparator}{Config.mapCount}");
        }
    }

    /// <summary>
    /// Claims the completed campaign's reward once: with the backend its answer's rewards are granted and the balances
    /// taken from it, a refusal granting nothing; without it the configured reward is applied. The reward popup shows.
    /// </summary>
    public async Task ClaimReward()
    {
        if (Config is not { } config || !UserCampaign.Ins.CanReceiveCampaignReward(config.id))
        {
            return;
        }
        if (GlobalConfig.StoreRemoteData)
        {
            var answer = await GameService.CampaignCompleteReward(GameCampaignConfig.Ins!.LocationOf(config));
            if (answer.code != ResponseCode.SUCCESS)
            {
                Log.Warning($"UICampaignInfo: the reward of campaign {config.id} was refused: {answer.code}");
                return;
            }
            GameGlobals.PendingRewards = [];
            foreach (var reward in answer.reward)
            {
                GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
            }
            await UserBalanceCorrection.UpdateCurrency();
        }
        else
        {
            GameGlobals.PendingRewards = [.. config.completeRewards.Entries];
            RewardConsumer.ConsumeReward(config.completeRewards, 1);
        }
        UserCampaign.Ins.ReceiveCampaignReward(config.id);
        UIRewardPopup.Show();
        Refresh();
    }
}
