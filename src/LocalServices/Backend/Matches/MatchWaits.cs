using System.Collections.Concurrent;

namespace LocalServices.Backend.Matches;

/// <summary>The first end reports of two-player matches waiting for the second, each released once its match is decided.</summary>
public sealed class MatchWaits
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _waiting = new(StringComparer.Ordinal);

    /// <summary>Completes once the match is decided; taken before the report is stored, so no decision is missed.</summary>
    public Task Decided(string matchId) =>
        _waiting.GetOrAdd(matchId, static _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public void Release(string matchId)
    {
        if (_waiting.TryRemove(matchId, out var waiting))
        {
            waiting.TrySetResult();
        }
    }
}
