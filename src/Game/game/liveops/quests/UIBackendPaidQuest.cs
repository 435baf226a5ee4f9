using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.lobby.popups;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.util;

namespace game.liveops.quests;

/// <summary>
/// A quest view whose quest the backend pays while the player's data is on the backend. A claim of a claimable quest
/// not yet claimed goes to the backend with the claim button off and the loading popup shown; only a claim the
/// backend took tells the view's owner, claims the quest (paying nothing on the device), grants the rewards it
/// answered and runs the view's own follow-up. A refused or failed claim is logged and changes nothing; afterwards
/// the loading popup hides and the claim button follows the quest. A claim under way is not repeated. On the device
/// alone the quest store claims and pays the quest.
/// </summary>
public abstract class UIBackendPaidQuest : UIQuest
{
    /// <summary>The last backend claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (claimButton is not null && Claiming is { IsCompleted: false })
        {
            claimButton.interactable = false;
        }
    }

    public override void DoClaim()
    {
        if (Quest is not { CanClaim: true, claimed: false } quest || Claiming is { IsCompleted: false })
        {
            return;
        }
        if (GlobalConfig.StoreRemoteData)
        {
            Claiming = ClaimOnBackend(quest);
            return;
        }
        ClaimOnDevice(quest);
    }

    /// <summary>The quest store claims and pays the quest.</summary>
    protected virtual void ClaimOnDevice(Quest quest) => base.DoClaim();

    protected abstract Task ClaimOnBackend(Quest quest);

    /// <summary>Runs the backend's <paramref name="claim"/>; <paramref name="taken"/> follows a claim the backend took.</summary>
    protected async Task ClaimOnBackend<T>(Quest quest, Func<Task<T>> claim, Func<T, List<ServerReward>?> rewards, string failed, Func<Task> taken)
        where T : GameServiceResult
    {
        SetClaimable(false);
        LoadingBuyPopup.Show();
        try
        {
            var answer = await claim();
            if (answer.code != ResponseCode.SUCCESS)
            {
                Log.Warning(failed + answer.code);
                return;
            }
            onQuestClaimed?.Invoke(this);
            UserQuest.DoClaim(quest, 0);
            foreach (var reward in rewards(answer) ?? [])
            {
                GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
            }
            await taken();
        }
        catch (Exception failure)
        {
            Log.Error(failed + failure.Message);
        }
        finally
        {
            LoadingBuyPopup.HideInstance();
            if (this.IsAlive())
            {
                SetClaimable(quest is { CanClaim: true, claimed: false });
            }
        }
    }

    private void SetClaimable(bool claimable)
    {
        if (claimButton.IsAlive())
        {
            claimButton!.interactable = claimable;
        }
    }
}
