using Engine;
using Engine.Platform;
using Game.Tests.Framework;
using Game.Tests.Services;
using kolra.leaderboard;
using kolra.userdata;
using LocalServices;
using Wire;

namespace Game.Tests.Social;

/// <summary>
/// A headless host, the local services on loopback and the cloud client pointed at them, with game-score clients of
/// signed-in cloud users; <see cref="Player"/> is the world's own (named after the player's <see cref="UserData.UserName"/>),
/// set as <see cref="SocialWrapper"/>'s service. The services and the game read one hand-moved clock that stands on a
/// Wednesday noon in UTC, so that no day or week of the leaderboards ends under way.
/// </summary>
internal sealed class LocalGameScores : IDisposable
{
    public LocalGameScores(Action<LocalServicesOptions>? configure = null)
    {
        Host = new HeadlessHost();
        Host.World.Clock.Wall = Clock;
        var options = new LocalServicesOptions { Clock = Clock };
        configure?.Invoke(options);
        Services = Host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(options)));
        CloudBackend.Configure(Services.CloudUrl);
        BaseUrl = Services.LeaderboardUrl.AbsoluteUri + LeaderboardWire.GameScorePath;
        var player = Run(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        UserData.UserName = "Me";
        PlayerId = player.UserId;
        Player = new GameScoreServiceClient(BaseUrl, () => player.TokenAsync(false)!, () => UserData.UserName, OpenedPages.Add);
        SocialWrapper.Service = Player;
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public LocalServicesHost Services { get; }

    public string BaseUrl { get; }

    public string PlayerId { get; }

    public GameScoreServiceClient Player { get; }

    public List<string> OpenedPages { get; } = [];

    /// <summary>A new cloud user with a game-score client of its own, not yet signed in to the service.</summary>
    public (string Id, GameScoreServiceClient Client) NewPlayer(string name)
    {
        var user = Run(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        return (user.UserId, new GameScoreServiceClient(BaseUrl, () => user.TokenAsync(false)!, () => name, OpenedPages.Add));
    }

    /// <summary>Signs in that many other players, each reporting a score to the board, highest first.</summary>
    public List<string> Seed(int players, string board = "board")
    {
        var ids = new List<string>();
        for (var i = 1; i <= players; i++)
        {
            var (id, client) = NewPlayer("Player " + i);
            Run(client.SignIn);
            Run(() => client.ReportScore(10_000 - i, board));
            ids.Add(id);
        }
        return ids;
    }

    public T Run<T>(Func<Task<T>> call) => Host.Wait(call);

    public void Dispose()
    {
        Host.Enter();
        Host.Wait(Services.DisposeAsync().AsTask());
        Host.Dispose();
    }
}
