using System.Globalization;
using Engine;
using Engine.Platform;
using kolra.util;
using kolra.web;

namespace kolra.leaderboard;

/// <summary>
/// The client of the store's game-score service at <c>baseUrl</c>: every call but the picture downloads carries the
/// player's cloud identity token. It keeps the score pages it loaded, by board, start, row count and time span, and
/// answers them again unless a load asks to bypass that cache. Pictures are fetched after their profiles have come
/// and set on them when they arrive. The board's own page opens through <c>openPage</c>.
/// </summary>
public sealed class GameScoreServiceClient(string baseUrl, Func<Task<string?>> identityToken, Func<string> displayName,
    Action<string> openPage) : IGameScoreService
{
    private const string LogPrefix = "[GameScores] ";
    private const string IdSeparator = ",";

    private readonly Dictionary<string, GameScorePage> _pages = [];
    private string _defaultLeaderboard = string.Empty;

    /// <summary>The service's address, ending in "/".</summary>
    public string BaseUrl => baseUrl;

    public bool DebugLog { get; set; }

    public bool Authenticated { get; private set; }

    /// <summary>Whether the service is the platform's active social provider.</summary>
    public bool Active { get; private set; }

    public void Activate() => Active = true;

    public async Task<bool> SignIn()
    {
        Authenticated = await Send(Post("signin", ("displayName", displayName()))) is not null;
        return Authenticated;
    }

    public async Task<bool> ReportScore(long score, string leaderboardId) =>
        await Send(Post("scores/" + Uri.EscapeDataString(leaderboardId), ("score", score.ToString(CultureInfo.InvariantCulture)))) is not null;

    public async Task<GameScorePage> LoadScores(string leaderboardId, GameScoreStart start, int rowCount, GameScoreCollection collection,
        LeaderboardTimespan timeSpan, bool forceReload)
    {
        var address = string.Create(CultureInfo.InvariantCulture,
            $"scores/{Uri.EscapeDataString(leaderboardId)}?span={(int)timeSpan}&start={(int)start}&rows={rowCount}&collection={(int)collection}");
        if (!forceReload && _pages.TryGetValue(address, out var cached))
        {
            return cached;
        }
        var page = await ReadPage(address);
        if (page.status == 0)
        {
            _pages[address] = page;
        }
        return page;
    }

    public Task<GameScorePage> LoadMoreScores(string nextPageToken, int rowCount) =>
        ReadPage(string.Create(CultureInfo.InvariantCulture, $"pages?token={Uri.EscapeDataString(nextPageToken)}&rows={rowCount}"));

    public async Task<List<GameUserProfile>> LoadUsers(IReadOnlyList<string> userIds)
    {
        var answer = await Send(Post("profiles", ("ids", string.Join(IdSeparator, userIds))));
        var profiles = answer is null ? null : Read<ProfilesAnswer>(answer)?.profiles;
        foreach (var profile in profiles ?? [])
        {
            _ = FetchPicture(profile);
        }
        return profiles ?? [];
    }

    /// <summary>Names another player as the signed-in player's friend; the two are friends once both have named each other.</summary>
    public async Task<bool> AddFriend(string userId) => await Send(Post("friends/" + Uri.EscapeDataString(userId))) is not null;

    public void SetDefaultLeaderboardForUI(string leaderboardId) => _defaultLeaderboard = leaderboardId;

    public void ShowLeaderboardUI() => openPage(baseUrl + "boards/" + Uri.EscapeDataString(_defaultLeaderboard));

    public GameLeaderboard CreateLeaderboard(string leaderboardId) => new(leaderboardId);

    private async Task<GameScorePage> ReadPage(string address)
    {
        var answer = await Send(() => WebRequest.Get(baseUrl + address));
        return answer is null ? GameScorePage.Failed() : Read<GameScorePage>(answer) ?? GameScorePage.Failed();
    }

    private Func<WebRequest> Post(string address, params (string Name, string Value)[] fields) => () =>
    {
        var form = new WebForm();
        foreach (var (name, value) in fields)
        {
            form.AddField(name, value);
        }
        return WebRequest.Post(baseUrl + address, form);
    };

    /// <summary>Sends the request with the identity token; the answer's text, or none (logged) when it failed.</summary>
    private async Task<string?> Send(Func<WebRequest> build)
    {
        var request = build();
        if (await identityToken() is { } token)
        {
            request.SetRequestHeader("Authorization", "Bearer " + token);
        }
        await request.SendAsync();
        if (request.Result == WebRequestResult.Success)
        {
            return request.Text;
        }
        Log.Warning($"{LogPrefix}{RestAPI.ShortifyURI(request.Url)} failed: {request.Error}");
        return null;
    }

    private static T? Read<T>(string json) where T : class
    {
        try
        {
            return RestAPI.Deserialize<T>(json);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning($"{LogPrefix}an answer could not be read: {exception.Message}");
            return null;
        }
    }

    private static async Task FetchPicture(GameUserProfile profile)
    {
        if (profile.picture.Length > 0 && await TextureHelpers.CreateFromURL(profile.picture) is { } image)
        {
            profile.Image = image;
        }
    }

    private sealed class ProfilesAnswer
    {
        public List<GameUserProfile> profiles = [];
    }
}
