using Engine;
using game.lobby.popups;
using game.liveops.rewards;
using game_service;
using kolra.meta.quests;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// One ranking quest: the quest view with the chest it pays, a claim node while it can be claimed, and once claimed a
/// countdown to its group's renewal. With the player's data on the backend the backend pays the claim; one it took
/// shows the answered reward, reads the ranking quests again and tells the badges.
/// </summary>
public sealed class UILeaderboardQuest : UIBackendPaidQuest
{
    public const string kClaimFailed = "The ranking quest claim failed: ";

    public UICountDownTime? countDownTime;
    public SceneObject? claimNode;
    public SceneObject? chestIcon;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (Quest is not { } quest)
        {
            return;
        }
        if (quest.claimed && QuestGroup is { } group)
        {
            countDownTime?.StartWithDuration((float)group.LastSeconds);
        }
        var claimable = quest.CanClaim && !quest.claimed;
        claimNode?.SetActive(claimable);
        chestIcon?.SetActive(!claimable);
    }

    protected override Task ClaimOnBackend(Quest quest) =>
        ClaimOnBackend(quest, () => GameService.ClaimLeaderboardQuest(quest.Detail!.serverId), static answer => answer.reward, kClaimFailed,
            static async () =>
            {
                LoadingBuyPopup.HideInstance();
                UIRewardPopup.Show();
                await GameService.GetListLeaderboardQuest();
                UserQuest.Ins.Notify(QuestScopes.kQuestBadge);
            });
}
