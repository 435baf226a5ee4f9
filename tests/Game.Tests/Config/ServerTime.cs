using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra;
using LocalServices.Cloud;

namespace Game.Tests.Config;

/// <summary>
/// The local services on loopback with one hand-moved clock for the stand-in and the game, a signed-in player and a
/// profile with server stamps on or off. Calls of the time-stamp functions are recorded with their arguments.
/// </summary>
internal sealed class ServerTime : IDisposable
{
    public const string Key = "player-1";

    private readonly ConcurrentQueue<(string Name, JsonObject Data)> _calls = new();

    public ServerTime(DateTimeOffset start, bool syncDate = true, TimeZoneInfo? zone = null)
    {
        Clock = new ManualWallClock(start, zone);
        Backend = new LocalBackend(options => options.Clock = Clock);
        Backend.Host.World.Clock.Wall = Clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = syncDate };
        foreach (var name in new[]
        {
            SyncDate.kPushSecondsFunction, SyncDate.kPushDaysFunction, SyncDate.kPushWeekFunction, SyncDate.kPushMonthFunction,
            SyncDate.kGetFunction, SyncDate.kGetsFunction, SyncDate.kDeleteFunction,
        })
        {
            Record(name);
        }
    }

    public ManualWallClock Clock { get; }

    public LocalBackend Backend { get; }

    public Engine.HeadlessHost Host => Backend.Host;

    public ServerFunctions Functions => Backend.Services.Cloud.Functions;

    /// <summary>The recorded calls of one function, in arrival order.</summary>
    public List<JsonObject> Calls(string function) =>
        _calls.Where(call => call.Name == function).Select(call => call.Data).ToList();

    public int CallCount => _calls.Count;

    /// <summary>Replaces a function's answer while still recording its calls.</summary>
    public void Answer(string function, Func<FunctionCall, string> answer) =>
        Functions.Register(function, call =>
        {
            _calls.Enqueue((function, (JsonObject)call.Data.DeepClone()));
            return answer(call);
        });

    /// <summary>Steps past the 50 ms batching window, then waits for the tasks' server answers.</summary>
    public void Flush(params Task[] pending)
    {
        Host.Step(4);
        Host.Wait(Task.WhenAll(pending).ContinueWith(static _ => { }, TaskScheduler.Default));
    }

    public T Run<T>(Func<Task<T>> call) => Host.Wait(call);

    public void Run(Func<Task> call) => Host.Wait(call);

    public void Dispose()
    {
        Backend.Dispose();
    }

    private void Record(string function)
    {
        Assert.True(Functions.TryGet(function, out var original), function);
        Answer(function, original);
    }
}
