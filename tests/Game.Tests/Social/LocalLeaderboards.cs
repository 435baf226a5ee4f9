using System.Collections.Concurrent;
using Engine;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra;
using kolra.leaderboard;
using kolra.userdata;
using LocalServices;

namespace Game.Tests.Social;

/// <summary>
/// A headless host and the local services on loopback with the leaderboard client pointed at them, the player
/// "me" named "Me" signed in, and the requests the leaderboard service took recorded with their pairs. The services
/// and the game read one clock: a hand-moved one on a Wednesday noon in UTC unless the options are given another, so
/// that no day or week of the boards ends under way.
/// </summary>
internal sealed class LocalLeaderboards : IDisposable
{
    public const string Me = "me";

    private readonly ConcurrentQueue<(string Action, IReadOnlyList<KeyValuePair<string, string>> Pairs)> _served = new();

    public LocalLeaderboards(Action<LocalServicesOptions>? configure = null)
    {
        Host = new HeadlessHost();
        var options = new LocalServicesOptions { Clock = new ManualWallClock(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero)) };
        configure?.Invoke(options);
        Host.World.Clock.Wall = options.Clock;
        Services = Host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(options)));
        Services.Leaderboards.Served += (action, pairs) => _served.Enqueue((action, pairs));
        Profile = new ProfileConfig { leaderboardUrl = Services.LeaderboardUrl.AbsoluteUri };
        GlobalConfig.SelectedProfile = Profile;
        LeaderboardRestAPI.Settings = new LeaderboardSettings { XxteaKey = options.Leaderboards.XxteaKey, Path = options.Leaderboards.Path };
        UserData.UserId = Me;
        UserData.UserName = "Me";
    }

    public HeadlessHost Host { get; }

    public LocalServicesHost Services { get; }

    public ProfileConfig Profile { get; }

    /// <summary>The requests of one action the service took, in order, each as its pairs.</summary>
    public List<Dictionary<string, string>> Served(string action) =>
        _served.Where(entry => entry.Action == action).Select(entry => new Dictionary<string, string>(entry.Pairs)).ToList();

    public T Run<T>(Func<Task<T>> call) => Host.Wait(call);

    public void Run(Func<Task> call) => Host.Wait(call);

    /// <summary>Reports a score of another player (named after the id) to the board.</summary>
    public void Report(string userId, ulong score, string board = "board") =>
        Run(() => LeaderboardRestAPI.ReportScoreAsync(userId, board, score, "Name " + userId, "meta " + userId));

    /// <summary>Reports one score for each of the players p1 … pN, highest first.</summary>
    public void Seed(int players, string board = "board")
    {
        for (var i = 1; i <= players; i++)
        {
            Report("p" + i, (ulong)(10_000 - i), board);
        }
    }

    public void Dispose()
    {
        Host.Enter();
        GlobalConfig.SelectedProfile = null;
        Host.Wait(Services.DisposeAsync().AsTask());
        Host.Dispose();
    }
}
