using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game_service;
using kolra.ui.navigation;
using kolra.ui.widgets;

namespace game.liveops.events.quests;

/// <summary>
/// One common event quest row, straight over the backend's record: its description, the bar of its progress (full
/// once it is ready), the points it pays and its claim button. A claim the backend took adds the points, flies them
/// and refreshes the list.
/// </summary>
public sealed class UIEventCommonQuestSlot : Component
{
    public const string kNameTerm = "event_common_quest_name";

    public Button? claimButton;
    public bool hideClaimButtonWhenInProgress;
    public SceneObject? claimedNode;
    public SceneObject? inProgressNode;
    public UIProgressBar? progressor;
    public UIProgress? progress;
    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public TextLabel? pointRewardText;
    public UINavigation? navigation;

    public CommonQuestData? data;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    protected override void Start()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += OnClaimClicked;
        }
    }

    public void SetData(CommonQuestData record)
    {
        data = record;
        var goal = int.TryParse(record.totalSuccess, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? Math.Max(parsed, 1) : 1;
        var shown = record.isClaim ? goal : Math.Min(record.progress, goal);
        if (nameText is not null)
        {
            nameText.text = Localization.Get(kNameTerm);
        }
        if (descriptionText is not null)
        {
            descriptionText.text = Localization.Get(record.description, ("target", record.totalSuccess));
        }
        progressor?.SetPercent(shown / (float)goal);
        progress?.SetProgress(shown, goal);
        if (claimButton is not null)
        {
            claimButton.interactable = record.isClaim && !record.final;
            claimButton.SceneObject.SetActive(!record.final && (record.isClaim || !hideClaimButtonWhenInProgress));
        }
        claimedNode?.SetActive(record.final);
        inProgressNode?.SetActive(!record.isClaim);
        if (pointRewardText is not null)
        {
            pointRewardText.text = record.reward.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Claims the quest on the backend; only a success adds and flies its points and refreshes the list.</summary>
    public async Task DoClaim()
    {
        if (data is not { } record)
        {
            return;
        }
        if (claimButton is not null)
        {
            claimButton.interactable = false;
        }
        var loading = LoadingPopup.Show();
        var answer = await GameService.ClaimEventQuest(record.mainID, record.subID);
        if (answer is { code: ResponseCode.SUCCESS })
        {
            GameGlobals.AddEventPoints(record.reward);
            GameGlobals.SetPointRewardOrigin(pointRewardText?.Transform.Position ?? Transform.Position, record.reward);
            await GameService.GetListEventQuest();
            GameBroker.Notify(EventMessages.EventPointsClaimed, EventMessages.CommonQuestsChanged);
        }
        loading.Hide();
        if (claimButton is not null && claimButton.IsAlive())
        {
            claimButton.interactable = true;
        }
    }

    private void OnClaimClicked() => Claiming = DoClaim();
}
