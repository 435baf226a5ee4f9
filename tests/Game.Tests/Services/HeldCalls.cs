using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>
/// A backend filter that holds the answers of chosen routes: a held route's calls are handled as they come, and their
/// answers leave only once the test releases the route.
/// </summary>
internal sealed class HeldCalls : IBackendCallFilter
{
    private readonly Dictionary<string, TaskCompletionSource> _held = new();

    /// <summary>Holds the answers of the route's calls from now until <see cref="Release"/>.</summary>
    public void Hold(string route)
    {
        lock (_held)
        {
            _held[route] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    /// <summary>Lets the route's held answers, and those to come, leave.</summary>
    public void Release(string route)
    {
        lock (_held)
        {
            if (_held.Remove(route, out var held))
            {
                held.SetResult();
            }
        }
    }

    public async Task<BackendAnswer> Filter(string route, Func<Task<BackendAnswer>> next, CancellationToken aborted)
    {
        var answer = await next();
        Task release;
        lock (_held)
        {
            release = _held.TryGetValue(route, out var held) ? held.Task : Task.CompletedTask;
        }
        await release.WaitAsync(aborted);
        return answer;
    }
}
