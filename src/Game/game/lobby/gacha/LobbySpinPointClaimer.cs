using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.liveops.rewards;
using game_service;
using kolra.meta;
using kolra.meta.gacha;
using kolra.meta.quests;

namespace game.lobby.gacha;

/// <summary>
/// The lobby wheel's point rewards through the backend, which checks the wheel's spin points and grants each reward
/// once; the device follows the answered balances and shows the answered rewards. A refused claim is logged and
/// shows nothing.
/// </summary>
public sealed class LobbySpinPointClaimer : ISpinPointClaimer
{
    public const string kRefusedWarning = "The backend refused the point reward: ";

    public async Task<bool> Claim(SpinDetail wheel, PointReward reward)
    {
        var answer = await GameService.GatchaClaimPointReward(wheel.id, reward.point);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            Log.Warning(kRefusedWarning + (answer?.code.ToString() ?? "no answer"));
            return false;
        }
        Present(answer);
        return true;
    }

    /// <summary>Follows the balances a granted point reward answered and shows the rewards it granted.</summary>
    public static void Present(GatchaPointRewardResult answer)
    {
        GameService.FollowBalances(answer.balances);
        GameGlobals.PendingRewards.AddRange(answer.rewards.Select(grant =>
            GameGlobals.BuildRewardEntry((ItemType)grant.itemId, grant.quantity.ToString(CultureInfo.InvariantCulture))));
        UIRewardPopup.Show();
    }
}
