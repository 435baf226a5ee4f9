using Backend.Contract;

namespace LocalServices.Backend;

/// <summary>Who may call a route.</summary>
public enum RouteAccess
{
    /// <summary>Anyone.</summary>
    Public,

    /// <summary>A caller with a valid identity token, with or without an account (login, token refresh).</summary>
    Token,

    /// <summary>A caller with a valid identity token whose account exists.</summary>
    Account,
}

/// <summary>
/// One action, carried as its endpoint's metadata; a handler that waits on other requests is an asynchronous one and
/// runs outside any unit of work.
/// </summary>
internal sealed record BackendRoute(string Method, string Template, RouteAccess Access, bool Asynchronous)
{
    private readonly string[] _segments = Template.Split('/');

    /// <summary>The endpoint pattern of the route: a GET takes its query pairs in one more, optional, last segment.</summary>
    public string Pattern()
    {
        var pattern = "/" + Template.Replace("{*", "{**", StringComparison.Ordinal);
        return Method == HttpMethods.Get && !Template.Contains("{*", StringComparison.Ordinal) ? pattern + "/{pairs?}" : pattern;
    }

    /// <summary>Matches the decoded action segments; "{name}" takes one segment, a last "{*name}" takes the rest.</summary>
    public List<string>? Match(IReadOnlyList<string> path)
    {
        var arguments = new List<string>();
        for (var i = 0; i < _segments.Length; i++)
        {
            var segment = _segments[i];
            if (segment.StartsWith("{*", StringComparison.Ordinal))
            {
                arguments.AddRange(path.Skip(i));
                return arguments;
            }
            if (i >= path.Count)
            {
                return null;
            }
            if (segment.StartsWith('{'))
            {
                arguments.Add(path[i]);
            }
            else if (segment != path[i])
            {
                return null;
            }
        }
        return path.Count == _segments.Length ? arguments : null;
    }
}

/// <summary>
/// One family's route group of backend actions: each action is an endpoint whose handler takes the family's handlers
/// and the call the backend's call filter accepted.
/// </summary>
internal sealed class BackendRoutes<TFamily>(IEndpointRouteBuilder calls)
    where TFamily : notnull
{
    private readonly RouteGroupBuilder _group = calls.MapGroup(string.Empty);

    public void Get(string template, RouteAccess access, Func<TFamily, BackendCall, BackendAnswer> handler)
    {
        var route = new BackendRoute(Stated(HttpMethods.Get, template), template, access, false);
        _group.MapGet(route.Pattern(), (HttpContext context) => handler(FamilyOf(context), BackendCallFilter.CallOf(context))).WithMetadata(route);
    }

    public void Post(string template, RouteAccess access, Func<TFamily, BackendCall, BackendAnswer> handler)
    {
        var route = new BackendRoute(Stated(HttpMethods.Post, template), template, access, false);
        _group.MapPost(route.Pattern(), (HttpContext context) => handler(FamilyOf(context), BackendCallFilter.CallOf(context))).WithMetadata(route);
    }

    /// <summary>A POST whose handler awaits; it makes its own units of work.</summary>
    public void PostAsync(string template, RouteAccess access, Func<TFamily, BackendCall, Task<BackendAnswer>> handler)
    {
        var route = new BackendRoute(Stated(HttpMethods.Post, template), template, access, true);
        // The request's context comes with the aborted token so that the lambda is a route handler, not a request delegate.
        _group.MapPost(route.Pattern(), (HttpContext context, CancellationToken _) => handler(FamilyOf(context), BackendCallFilter.CallOf(context)))
            .WithMetadata(route);
    }

    /// <summary>The method, once found to be the one the contract states for a template it names; a contract route mapped with another fails the start.</summary>
    private static string Stated(string method, string template) =>
        RouteMethods.Of(template) is not { } stated || HttpMethods.Equals(stated, method) ? method
            : throw new InvalidOperationException($"The contract states {stated} for \"{template}\", mapped by {method}.");

    private static TFamily FamilyOf(HttpContext context) => context.RequestServices.GetRequiredService<TFamily>();
}
