using LocalServices;
using LocalServices.Backend;

namespace Game.Tests;

/// <summary>
/// The tests' filter around every backend call: it counts the calls of each route as they arrive and once they are
/// handled, lets a test wait for a count, and
/// answers the faults the test armed (a chosen answer, a delay on the services' clock, or an answer lost after handling);
/// a soak run's <see cref="BackendLatency"/> delays each call once it is counted and has taken its fault, in the order the calls came.
/// </summary>
public sealed class BackendProbe(LocalServicesOptions options) : IBackendCallFilter
{
    private readonly Dictionary<string, int> _calls = new();
    private readonly Dictionary<string, int> _handled = new();
    private readonly List<(string Route, int Count, TaskCompletionSource Reached)> _awaitedCalls = [];

    /// <summary>Answers that tests choose for a route in place of the normal one.</summary>
    public BackendFaults Faults { get; } = new();

    /// <summary>Adds a probe to the options unless they carry one.</summary>
    public static LocalServicesOptions Install(LocalServicesOptions options)
    {
        if (!options.BackendFilters.OfType<BackendProbe>().Any())
        {
            options.BackendFilters.Add(new BackendProbe(options));
        }
        return options;
    }

    /// <summary>The probe of a backend started with probed options.</summary>
    public static BackendProbe Of(BackendService backend) =>
        backend.Filters.OfType<BackendProbe>().SingleOrDefault()
        ?? throw new InvalidOperationException("the backend was started without a probe: start it with TestStorage.Apply");

    public async Task<BackendAnswer> Filter(string route, Func<Task<BackendAnswer>> next, CancellationToken aborted)
    {
        CountCall(route);
        var fault = Faults.Take(route);
        await BackendLatency.Next();
        if (fault is { AfterHandling: false })
        {
            if (fault.Delay > TimeSpan.Zero)
            {
                await Task.Delay(fault.Delay, options.Clock, aborted);
            }
            if (fault.Answer is not null)
            {
                return fault.Answer;
            }
        }
        var answer = await next();
        lock (_handled)
        {
            _handled[route] = _handled.GetValueOrDefault(route) + 1;
        }
        return fault is { AfterHandling: true, Answer: { } lost } ? lost : answer;
    }

    /// <summary>How many requests a route has received.</summary>
    public int CallCount(string route)
    {
        lock (_calls)
        {
            return _calls.GetValueOrDefault(route);
        }
    }

    /// <summary>How many requests of a route the backend has handled (its answer made, before it is sent).</summary>
    public int HandledCount(string route)
    {
        lock (_handled)
        {
            return _handled.GetValueOrDefault(route);
        }
    }

    /// <summary>Completes once a route has received the given number of requests.</summary>
    public Task WhenCalled(string route, int count)
    {
        lock (_calls)
        {
            if (_calls.GetValueOrDefault(route) >= count)
            {
                return Task.CompletedTask;
            }
            var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _awaitedCalls.Add((route, count, reached));
            return reached.Task;
        }
    }

    private void CountCall(string route)
    {
        lock (_calls)
        {
            var count = _calls[route] = _calls.GetValueOrDefault(route) + 1;
            _awaitedCalls.RemoveAll(awaited =>
            {
                if (awaited.Route != route || awaited.Count > count)
                {
                    return false;
                }
                awaited.Reached.TrySetResult();
                return true;
            });
        }
    }
}

/// <summary>The probe's hooks as members of the backend the tests started.</summary>
public static class BackendProbeMembers
{
    extension(BackendService backend)
    {
        /// <summary>Answers that tests choose for a route in place of the normal one.</summary>
        public BackendFaults Faults => BackendProbe.Of(backend).Faults;

        /// <summary>How many requests a route has received.</summary>
        public int CallCount(string route) => BackendProbe.Of(backend).CallCount(route);

        /// <summary>How many requests of a route the backend has handled.</summary>
        public int HandledCount(string route) => BackendProbe.Of(backend).HandledCount(route);

        /// <summary>Completes once a route has received the given number of requests.</summary>
        public Task WhenCalled(string route, int count) => BackendProbe.Of(backend).WhenCalled(route, count);
    }
}
