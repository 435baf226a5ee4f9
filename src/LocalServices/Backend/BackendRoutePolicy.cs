using Microsoft.AspNetCore.Routing.Matching;

namespace LocalServices.Backend;

/// <summary>
/// Keeps, of the backend actions whose endpoint pattern a request's path fits, only those whose template matches the
/// action read from the raw target exactly (case, encoded segments, a GET's query segment); when none is left the
/// request reaches the unknown-action answer.
/// </summary>
internal sealed class BackendRoutePolicy : MatcherPolicy, IEndpointSelectorPolicy
{
    public override int Order => 0;

    public bool AppliesToEndpoints(IReadOnlyList<Endpoint> endpoints) =>
        endpoints.Any(static endpoint => endpoint.Metadata.GetMetadata<BackendRoute>() is not null);

    public Task ApplyAsync(HttpContext httpContext, CandidateSet candidates)
    {
        var target = BackendTarget.Read(httpContext);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Endpoint.Metadata.GetMetadata<BackendRoute>() is { } route && route.Match(target.Path) is null)
            {
                candidates.SetValidity(i, false);
            }
        }
        return Task.CompletedTask;
    }
}
