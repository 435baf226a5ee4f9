namespace LocalServices.Backend;

/// <summary>
/// Runs around the answer of every backend call that matched a route, before its version gate, form and caller are
/// checked: it may answer in the call's place, wait first, or send another answer once the call is handled.
/// </summary>
public interface IBackendCallFilter
{
    /// <summary>The answer to the call of the route template; <paramref name="next"/> answers it as usual.</summary>
    Task<BackendAnswer> Filter(string route, Func<Task<BackendAnswer>> next, CancellationToken aborted);
}
