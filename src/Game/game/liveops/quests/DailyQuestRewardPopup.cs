using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.endgame;
using game.lobby.view;
using kolra.ui.popups;

namespace game.liveops.quests;

/// <summary>
/// The earn box's result in the style of the end-of-match reward view: on show it takes the points and the CGC and
/// gold bonuses and amounts kept by the claim, lays them out and plays the view's reveal. Closing it asks the lobby
/// for a coin fly of each currency with a bonus (at most 20 coins, fewer when fewer were paid) and tells the lobby
/// scope.
/// </summary>
public sealed class DailyQuestRewardPopup : BasePopup
{
    public const int kMaxFlyCoins = 20;

    public EndGameRewardControl? rewardControl;
    public RewardReveal? rewardReveal;
    public int questPoint;
    public float ecgcBonus;
    public float igcBonus;

    /// <summary>Queues the popup behind the others (registering its look on first use) and returns it.</summary>
    public static DailyQuestRewardPopup? Show()
    {
        DailyQuestRewardPopupLook.RegisterOnce();
        return Show<DailyQuestRewardPopup>(EarnQuestNames.kResultPopupName, PopupShowMethod.QUEUE);
    }

    /// <summary>Asks for the coin fly of each currency with a bonus, tells the lobby scope and hides.</summary>
    public void OnClose()
    {
        if (ecgcBonus != 0)
        {
            GameGlobals.PlayCurrencyFly = true;
            GameGlobals.CgcFlyCount = Math.Min(kMaxFlyCoins, GameGlobals.DailyQuestCgc);
        }
        if (igcBonus != 0)
        {
            GameGlobals.PlayCurrencyFly = true;
            GameGlobals.IgcFlyCount = Math.Min(kMaxFlyCoins, GameGlobals.DailyQuestIgc);
        }
        GameBroker.Notify(LobbyScopes.Refresh);
        Hide();
    }

    protected override void OnShow()
    {
        base.OnShow();
        questPoint = GameGlobals.DailyQuestPoint;
        ecgcBonus = GameGlobals.DailyQuestCgcPoint;
        igcBonus = GameGlobals.DailyQuestIgcPoint;
        if (rewardControl is not { } control)
        {
            return;
        }
        control.Point_ = questPoint;
        control.EcgcBonus = ecgcBonus;
        control.IgcBonus = igcBonus;
        control.EcgcReward = GameGlobals.DailyQuestCgc;
        control.IgcReward = GameGlobals.DailyQuestIgc;
        control.SetupTextResult();
        control.OnShowRewardResult();
        rewardReveal?.Play();
    }
}
