using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The developer panel's grants: a change of the caller's own balance of a kind the ledger keeps (gold, CGC, ZEK, energy,
/// rank points, hero experience and the inventory currencies), answered only by a backend started with the developer
/// calls on; the ledger refuses a balance below 0 or beyond its range.
/// </summary>
internal sealed class DevelopmentHandlers(BackendOptions options, BackendUnitOfWork unitOfWork, BackendLedger ledger)
{
    private const int MaxChange = 1_000_000_000;

    internal BackendAnswer Grant(BackendCall call)
    {
        if (!options.DeveloperCalls)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "developer calls are off");
        }
        var itemId = call.FormNumber(FormFields.ItemId, 0, int.MaxValue);
        if (!BackendLedger.Keeps(itemId))
        {
            throw CallRefusedException.BadInput("only currencies and rank points can be granted");
        }
        var amount = call.FormNumber(FormFields.Amount, -MaxChange, MaxChange);
        var account = unitOfWork.InTransaction(() => ledger.Apply(call.UserId, (itemId, amount)));
        return BackendAnswer.Ok(new DevelopmentGrantResult
        {
            igc = account.Igc,
            cgc = account.Cgc,
            zek = account.Zek,
            energy = account.Energy,
            rankingPoint = account.RankingPoint,
            balances = [new GatchaBalance { itemId = itemId, value = BackendLedger.Balance(account, itemId) }],
        });
    }
}
