using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero collection: the hero-experience multiplier period.</summary>
internal sealed class HeroHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("hero/exp-multiplier", RouteAccess.Account, ExpMultiplier);

    /// <summary>The period when one is set; an answer without data while none is.</summary>
    private BackendAnswer ExpMultiplier(BackendCall call)
    {
        var period = backend.Documents.Catalogue<HeroExpMultiplierCatalogue>();
        return period is { FromDate: { } from, ToDate: { } to }
            ? BackendAnswer.Data(new { fromDate = from, toDate = to })
            : BackendAnswer.Ok(new { code = ResultCodes.Success });
    }
}
