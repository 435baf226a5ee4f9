using System.Collections.Concurrent;
using Backend.Contract;

namespace LocalServices.Backend;

/// <summary>
/// A chosen answer that replaces the normal one, or a delay before the normal one. A fault after handling lets the
/// request be handled as usual and then answers its own answer instead, as when the real answer is lost on the way.
/// </summary>
public sealed record BackendFault(BackendAnswer? Answer, TimeSpan Delay, bool AfterHandling = false)
{
    public static BackendFault Status(int status) => new(BackendAnswer.Bare(status), TimeSpan.Zero);

    public static BackendFault ErrorCode(int code, int status = StatusCodes.Status400BadRequest) =>
        new(BackendAnswer.Error(status, (ResponseCode)code, $"error {code}"), TimeSpan.Zero);

    public static BackendFault Body(int status, string body) => new(new BackendAnswer(status, body, "text/plain"), TimeSpan.Zero);

    public static BackendFault Slow(TimeSpan delay) => new(null, delay);

    /// <summary>The request is handled, then answered with the error code instead of its own answer.</summary>
    public static BackendFault AnswerLost(int code, int status) => new(BackendAnswer.Error(status, (ResponseCode)code, $"error {code}"), TimeSpan.Zero, AfterHandling: true);
}

/// <summary>Faults that tests arm per route (through their backend probe, or on the cloud's documents); each is used for a given number of requests, then the route answers normally.</summary>
public sealed class BackendFaults
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<BackendFault>> _armed = new();

    public void Arm(string route, BackendFault fault, int times = 1)
    {
        var queue = _armed.GetOrAdd(route, _ => new ConcurrentQueue<BackendFault>());
        for (var i = 0; i < times; i++)
        {
            queue.Enqueue(fault);
        }
    }

    public void Clear() => _armed.Clear();

    public BackendFault? Take(string route) =>
        _armed.TryGetValue(route, out var queue) && queue.TryDequeue(out var fault) ? fault : null;
}
