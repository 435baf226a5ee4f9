using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.lobby.popups;
using game_service;
using kolra.ui.navigation;

namespace game.liveops.events.quests;

/// <summary>
/// One common event quest row, straight over the backend's record: its description, the bar of its progress (full
/// once it is ready), the points it pays and its claim button. A claim the backend took adds the points, flies them
/// and refreshes the list.
/// </summary>
public sealed class UIEventCommonQuestSlot : EventQuestSlotBase
{
    public const string kNameTerm = "event_common_quest_name";

    public UINavigation? navigation;

    public CommonQuestData? data;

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
        ShowClaimState(record.isClaim, record.final);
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
            PayPoints(record.reward);
            await GameService.GetListEventQuest();
            GameBroker.Notify(EventMessages.EventPointsClaimed, EventMessages.CommonQuestsChanged);
        }
        loading.Hide();
        if (claimButton is not null && claimButton.IsAlive())
        {
            claimButton.interactable = true;
        }
    }

    protected override Task StartClaim() => DoClaim();
}
