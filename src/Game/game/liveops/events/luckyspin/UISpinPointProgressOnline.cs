using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.lobby.gacha;
using game_service;
using kolra.meta;
using kolra.meta.gacha;
using kolra.meta.quests;

namespace game.liveops.events.luckyspin;

/// <summary>
/// The event wheel's spin points bar: the framework bar over the spin points the backend counts in the running event
/// and the point rewards of its wheel. A claimable mark, clicked, is claimed on the backend, which grants the reward
/// once when its spin points are reached; the granted rewards show and the bar follows the backend's points and
/// claims. A refused claim is logged and leaves the mark claimable.
/// </summary>
public class UISpinPointProgressOnline : UISpinPointProgress
{
    /// <summary>The id the event's wheel goes by, the one its configuration is read with.</summary>
    public const int kWheelId = 1;
    public const string kRefusedWarning = "The backend refused the event wheel's point reward: ";

    /// <summary>The bar's marks for the wheel's point rewards (a wheel without any leaves the bar as it was), then its spin points and claims.</summary>
    public void SetWheel(LuckySpinConfig wheel)
    {
        var detail = new SpinDetail
        {
            id = kWheelId,
            pointEnabled = true,
            pointRewards = [.. wheel.pointRewards.Select(static reward => new PointReward { point = reward.point })],
        };
        SetSpin(new Spin(detail));
        ShowPoints(wheel);
    }

    /// <summary>The wheel's spin points and claimed rewards as the backend last answered them.</summary>
    public void ShowPoints(LuckySpinConfig wheel)
    {
        Spin?.SetPointClaimeds(wheel.point, [.. wheel.claimedPoints]);
        SetValue(wheel.point);
    }

    public override void OnRewardClicked(UISpinPointReward mark)
    {
        if (Claiming.IsCompleted && mark.unlocked && Spin is { } spin && mark.Reward is { } reward && spin.CanClaim(reward.point))
        {
            Claiming = Claim(mark, reward.point);
        }
    }

    private async Task Claim(UISpinPointReward mark, int point)
    {
        mark.CanClaim = false;
        var answer = await GameService.ClaimLuckySpinPointReward(point);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            Log.Warning(kRefusedWarning + (answer?.code.ToString() ?? "no answer"));
            mark.CanClaim = true;
            return;
        }
        LobbySpinPointClaimer.Present(answer);
        if (GameService.LuckySpinInfo is { } wheel)
        {
            ShowPoints(wheel);
        }
    }
}
