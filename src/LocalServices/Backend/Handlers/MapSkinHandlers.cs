using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>Map skins: the shop list, their display data (none are configured) and the skins the player owns.</summary>
internal sealed class MapSkinHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes)
    {
        routes.Get("map-skin/shop", RouteAccess.Account, Shop);
        routes.Get("map-skin/inventory", RouteAccess.Account, Inventory);
        routes.Get("map-skin/user", RouteAccess.Account, Inventory);
        routes.Get("map-skin/config", RouteAccess.Account, static _ => BackendAnswer.Data(Array.Empty<object>()));
    }

    private BackendAnswer Shop(BackendCall call) => BackendAnswer.Data(backend.Documents.Catalogue<MapSkinCatalogue>().Offers
        .Select(offer => new
        {
            _id = offer.Id,
            mapSkinID = offer.MapSkinId,
            price = offer.Price,
            currency = offer.Currency,
        }));

    /// <summary>The owned skins in the order they were acquired; the default map is not listed.</summary>
    private BackendAnswer Inventory(BackendCall call)
    {
        var state = backend.Documents.Player<MapSkinState>(call.UserId);
        return BackendAnswer.Data(state.Owned.Select(id => new
        {
            _id = $"{call.UserId}-map-{id}",
            mapSkinID = id,
            userID = call.UserId,
            ingameStatus = id == state.InUse ? 1 : 0,
        }));
    }
}
