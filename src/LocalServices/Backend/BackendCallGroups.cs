namespace LocalServices.Backend;

/// <summary>Maps the backend's actions onto a services application.</summary>
internal static class BackendCallGroups
{
    /// <summary>
    /// One route group of each handler family, all inside the group of the call filter, and the answer to an action no
    /// route names (any method, any path that no other endpoint takes).
    /// </summary>
    public static void MapBackendCalls(this IEndpointRouteBuilder app, BackendCallFilter filter, IEnumerable<IBackendFamily> families)
    {
        var calls = app.MapGroup(string.Empty).AddEndpointFilter(filter);
        foreach (var family in families)
        {
            family.Map(new BackendRoutes(calls.MapGroup(string.Empty)));
        }
        app.MapFallback("{**path}", BackendCallFilter.UnknownAction);
    }
}
