using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero shops: the heroes offered for rent, marked when the player has hired them.</summary>
internal sealed class HeroShopHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("shop/rent", RouteAccess.Account, RentShop);

    private BackendAnswer RentShop(BackendCall call)
    {
        var hired = backend.Documents.Player<RentShopState>(call.UserId).Hired;
        var heroes = backend.Documents.Catalogue<RentShopCatalogue>().Heroes;
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            hero = heroes.Select(offer => HeroRecords.Of(offer, hired.Contains(offer.Id) ? 1 : 0)),
        });
    }
}
