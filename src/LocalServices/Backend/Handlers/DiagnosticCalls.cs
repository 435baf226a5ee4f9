namespace LocalServices.Backend.Handlers;

/// <summary>The diagnostic family's routes, each mapped onto its handler in <see cref="DiagnosticHandlers"/>.</summary>
internal static class DiagnosticCalls
{
    public static void MapDiagnosticCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<DiagnosticHandlers>(calls);
        routes.Get(DiagnosticHandlers.Echo, RouteAccess.Public, static (_, call) => DiagnosticHandlers.Answer(call));
        routes.Post(DiagnosticHandlers.Echo, RouteAccess.Public, static (_, call) => DiagnosticHandlers.Answer(call));
    }
}
