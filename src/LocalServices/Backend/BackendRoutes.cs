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

/// <summary>One action; a handler that waits on other requests is an asynchronous one and runs outside any unit of work.</summary>
internal sealed record BackendRoute(string Method, string Template, RouteAccess Access, Func<BackendCall, BackendAnswer>? Handler,
    Func<BackendCall, Task<BackendAnswer>>? AsyncHandler = null)
{
    private readonly string[] _segments = Template.Split('/');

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

/// <summary>The table of backend actions; each handler family adds its routes here.</summary>
public sealed class BackendRoutes
{
    private readonly List<BackendRoute> _routes = [];

    public void Get(string template, RouteAccess access, Func<BackendCall, BackendAnswer> handler) =>
        _routes.Add(new BackendRoute(HttpMethods.Get, template, access, handler));

    public void Post(string template, RouteAccess access, Func<BackendCall, BackendAnswer> handler) =>
        _routes.Add(new BackendRoute(HttpMethods.Post, template, access, handler));

    /// <summary>A POST whose handler awaits; it makes its own units of work.</summary>
    public void PostAsync(string template, RouteAccess access, Func<BackendCall, Task<BackendAnswer>> handler) =>
        _routes.Add(new BackendRoute(HttpMethods.Post, template, access, null, handler));

    internal (BackendRoute Route, List<string> Arguments)? Match(string method, IReadOnlyList<string> path)
    {
        foreach (var route in _routes)
        {
            if (route.Method == method && route.Match(path) is { } arguments)
            {
                return (route, arguments);
            }
        }
        return null;
    }
}
