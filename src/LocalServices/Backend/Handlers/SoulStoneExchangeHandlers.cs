using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Wire;
using Exchange = Wire.SoulStoneExchange;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The exchange of CGC and ZEK into soul stones: it charges exactly the amounts sent and grants the stones of the
/// shared exchange rule in one unit of work; negative amounts, amounts above the balances or amounts that give no soul
/// stone are refused and change nothing. It answers the soul-stone total.
/// </summary>
internal sealed class SoulStoneExchangeHandlers(BackendLedger ledger)
{
    /// <summary>Most CGC or ZEK one exchange may spend.</summary>
    private const int MaxExchange = 1_000_000;

    internal BackendAnswer Convert(BackendCall call)
    {
        var zek = call.FormNumber(FormFields.Zek, 0, MaxExchange);
        var cgc = call.FormNumber(FormFields.Cgc, 0, MaxExchange);
        var stones = Exchange.Stones(cgc, zek);
        if (stones == 0)
        {
            throw CallRefusedException.BadInput("the amounts exchange for no soul stone");
        }
        var account = ledger.Apply(call.UserId, (BackendLedger.Zek, -zek), (BackendLedger.Cgc, -cgc),
            (BackendLedger.Soulstone, stones));
        return BackendAnswer.Ok(new ConvertData
        {
            data = new ConvertInfo { itemId = BackendLedger.Soulstone, quantity = BackendLedger.Balance(account, BackendLedger.Soulstone) },
        });
    }
}
