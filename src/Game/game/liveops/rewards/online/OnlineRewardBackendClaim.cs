using Backend.Contract;
using Engine;
using game.core;
using game_service;
using kolra.meta.progress;

namespace game.liveops.rewards.online;

/// <summary>
/// The game's claim of the online-time step that is ready: the backend claims the step's server id and pays its own
/// reward for it. Only on its success is the step taken (the next step counting from zero); the backend's reward for
/// the step then goes to the pending rewards and the reward queue popup shows it, bringing the balances into line with
/// the backend. A refused or failed claim is logged and leaves the step ready. With no step ready, or while a claim
/// is under way, nothing is sent.
/// </summary>
public static class OnlineRewardBackendClaim
{
    public const string kClaimFailed = "The online reward claim failed: ";

    private static ClaimState State => World.Require().State<ClaimState>();

    /// <summary>Whether a claim is under way.</summary>
    public static bool Claiming => State.Claiming;

    /// <summary>Claims the ready step at the backend; logs, rather than throws, what goes wrong on the way.</summary>
    public static async Task Claim()
    {
        var state = State;
        if (state.Claiming || UserOnlineReward.Ins.ReadyReward() is not { Detail: { } step })
        {
            return;
        }
        state.Claiming = true;
        try
        {
            var result = await GameService.ClaimOnlineReward(step.serverId);
            if (result.code != ResponseCode.SUCCESS)
            {
                Log.Warning($"{kClaimFailed}step {step.serverId} answered {result.code} {result.err}");
                return;
            }
            UserOnlineReward.Ins.TakeReward();
            Present(step.serverId);
        }
        catch (Exception failure)
        {
            Log.Error(kClaimFailed + failure.Message);
        }
        finally
        {
            state.Claiming = false;
        }
    }

    /// <summary>Queues the backend's reward of the step and shows it; without the backend's entry only the balances are corrected.</summary>
    private static void Present(int serverId)
    {
        if (OnlineRewardServerEntry.Find(serverId) is not { } entry)
        {
            _ = UserBalanceCorrection.UpdateCurrency();
            return;
        }
        foreach (var reward in entry.reward)
        {
            GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
        }
        UIRewardQueuePopup.Show();
    }

    private sealed class ClaimState
    {
        public bool Claiming { get; set; }
    }
}
