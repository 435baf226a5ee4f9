using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The developer panel's grants: a change of the caller's own balance of a kind the ledger keeps (gold, CGC, ZEK, energy,
/// rank points, hero experience and the inventory currencies), of its campaign stamina or of its world boss tickets,
/// answered only by a backend started with the developer calls on. A balance below 0 or beyond its range is refused
/// and changes nothing.
/// </summary>
internal sealed class DevelopmentHandlers(BackendOptions options, BackendUnitOfWork unitOfWork, BackendLedger ledger, BackendDocuments documents,
    AccountStore accounts)
{
    private const int MaxChange = 1_000_000_000;

    internal BackendAnswer Grant(BackendCall call)
    {
        if (!options.DeveloperCalls)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "developer calls are off");
        }
        var itemId = call.FormNumber(FormFields.ItemId, 0, int.MaxValue);
        if (!BackendLedger.Keeps(itemId) && itemId is not (RewardGranter.Stamina or RewardGranter.WorldBossTicket))
        {
            throw CallRefusedException.BadInput("only currencies, rank points, stamina and world boss tickets can be granted");
        }
        var amount = call.FormNumber(FormFields.Amount, -MaxChange, MaxChange);
        var (account, balance) = unitOfWork.InTransaction(() => itemId switch
        {
            RewardGranter.Stamina => Kept(call.UserId, documents.UpdatePlayer<CampaignState>(call.UserId,
                state => state.Stamina = Changed(state.Stamina, amount, "stamina")).Stamina),
            RewardGranter.WorldBossTicket => Kept(call.UserId, documents.UpdatePlayer<WorldBossState>(call.UserId,
                state => state.Tickets = Changed(state.Tickets, amount, "world boss tickets")).Tickets),
            _ => Ledger(call.UserId, itemId, amount),
        });
        return BackendAnswer.Ok(new DevelopmentGrantResult
        {
            igc = account.Igc,
            cgc = account.Cgc,
            zek = account.Zek,
            energy = account.Energy,
            rankingPoint = account.RankingPoint,
            balances = [new GatchaBalance { itemId = itemId, value = balance }],
        });
    }

    private (Account, int) Ledger(string userId, int itemId, int amount)
    {
        var account = ledger.Apply(userId, (itemId, amount));
        return (account, BackendLedger.Balance(account, itemId));
    }

    private (Account, int) Kept(string userId, int balance) => (accounts.Find(userId)!, balance);

    /// <summary>The balance after the change; below 0 or beyond its range is refused.</summary>
    private static int Changed(int balance, int amount, string name) => ((long)balance + amount) switch
    {
        var result when result < 0 => throw CallRefusedException.BadInput($"not enough {name}"),
        var result when result > int.MaxValue => throw CallRefusedException.BadInput($"the {name} balance cannot grow further"),
        var result => (int)result,
    };
}
