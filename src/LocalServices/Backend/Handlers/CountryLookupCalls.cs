namespace LocalServices.Backend.Handlers;

/// <summary>The country lookup family's routes, each mapped onto its handler in <see cref="CountryLookupHandlers"/>.</summary>
internal static class CountryLookupCalls
{
    public static void MapCountryLookupCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<CountryLookupHandlers>(calls);
        routes.Get(CountryLookupHandlers.Path, RouteAccess.Public, static (family, call) => family.Lookup(call));
    }
}
