using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The chest shop: a buy names the chest; the backend takes the chest's price, draws a whole amount of each of its
/// contents within the content's range with its seeded source, grants them and answers them with the balances of the
/// price's and the contents' kinds. A refused buy (an unknown chest, a balance short of the price) changes nothing;
/// a buy repeated with its request id gets its first answer again.
/// </summary>
internal sealed class ChestShopHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, BackendDocuments documents, BackendLedger ledger,
    RewardGranter rewards)
{
    private ChestCatalogue Catalogue => documents.Catalogue(ChestCatalogue.Shipped);

    internal BackendAnswer Buy(BackendCall call)
    {
        var chest = Catalogue.Chest(call.FormNumber(FormFields.Id, int.MinValue, int.MaxValue))
            ?? throw CallRefusedException.BadInput("the shop sells no such chest");
        var drawn = unitOfWork.InTransaction(() =>
        {
            var drawn = new List<CatalogueReward>();
            documents.UpdatePlayer<ChestState>(call.UserId, state =>
            {
                var random = new Random(DrawSeed.Of(options.Seed, call.UserId, state.Draws++));
                drawn.AddRange(chest.Contents.Select(content => new CatalogueReward(content.ItemId, random.Next(content.Min, content.Max + 1))));
            });
            ledger.Apply(call.UserId, (chest.Price.ItemId, -chest.Price.Quantity));
            rewards.Grant(call.UserId, drawn);
            return drawn;
        });
        return BackendAnswer.Ok(new ChestBuyResult
        {
            rewards = rewards.Records(drawn, $"chest-{chest.Id}"),
            balances = ledger.Balances(call.UserId, drawn.Select(reward => reward.ItemId).Prepend(chest.Price.ItemId)),
        });
    }
}
