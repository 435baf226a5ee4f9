using System.Globalization;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>Hero skins: the hero of every skin, the skins the player owns and the skin offers of one hero.</summary>
internal sealed class HeroSkinHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes)
    {
        routes.Get("hero-skin/inventory", RouteAccess.Account, Inventory);
        routes.Get("hero-skin/shop/{heroId}", RouteAccess.Account, Shop);
        routes.Get("hero-skin/config", RouteAccess.Account, Config);
    }

    private BackendAnswer Config(BackendCall call) => BackendAnswer.Data(backend.Documents.Catalogue<HeroSkinCatalogue>().Offers
        .Select(offer => new { heroSkinID = offer.HeroSkinId, heroId = offer.HeroId }));

    private BackendAnswer Inventory(BackendCall call)
    {
        var owned = backend.Documents.Player<HeroSkinState>(call.UserId).Owned;
        return BackendAnswer.Data(owned.Select(skin => new
        {
            _id = skin.Id,
            heroSkinID = skin.HeroSkinId,
            heroId = skin.HeroId,
            userID = call.UserId,
            ingameStatus = skin.Equipped ? 1 : 0,
        }));
    }

    /// <summary>The offers of the hero's skins that the player does not own yet.</summary>
    private BackendAnswer Shop(BackendCall call)
    {
        if (!int.TryParse(call.Arguments[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var heroId))
        {
            return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResultCodes.RequestError, "the hero id is not a number");
        }
        var owned = backend.Documents.Player<HeroSkinState>(call.UserId).Owned.Select(skin => skin.HeroSkinId).ToHashSet();
        return BackendAnswer.Data(backend.Documents.Catalogue<HeroSkinCatalogue>().Offers
            .Where(offer => offer.HeroId == heroId && !owned.Contains(offer.HeroSkinId))
            .Select(offer => new
            {
                _id = offer.Id,
                heroSkinID = offer.HeroSkinId,
                heroId = offer.HeroId,
                price = offer.Price,
                currency = offer.Currency,
            }));
    }
}
