using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>The social network's access token of the logged-in player, with the permissions it grants.</summary>
public sealed record FacebookAccessToken(string TokenString, string UserId, IReadOnlyList<string> Permissions);

/// <summary>The outcome of a log-in: the access token, or none when the player cancelled or it failed.</summary>
public sealed record FacebookLoginResult(FacebookAccessToken? AccessToken, bool Cancelled, string? Error);

/// <summary>
/// The answer of a graph request: the error text when it failed; else the parsed JSON object (text keys, nested
/// maps and lists) or, for a picture, the texture.
/// </summary>
public sealed record FacebookGraphResult(string? Error, IReadOnlyDictionary<string, object?>? ResultDictionary, Texture? Texture);

/// <summary>
/// The social network's SDK, stood in by the cloud stand-in: it remembers, per device, a player who logged in once,
/// so initialising logs that player in again; a log-in asks for read permissions and gives an access token; graph
/// requests go to the stand-in's social graph. Callbacks run on the caller's thread. The state belongs to the current world.
/// </summary>
public static class FacebookSdk
{
    private const string kProvider = CloudCredential.FacebookProvider;
    private const string kGraphPath = "graph/";

    public static bool IsInitialized => State.initialized;

    public static bool IsLoggedIn => State.accessToken is not null;

    public static FacebookAccessToken? CurrentAccessToken => State.accessToken;

    /// <summary>The address of the social graph, ending in "/".</summary>
    public static string GraphUrl => CloudBackend.Endpoint(kGraphPath).AbsoluteUri;

    private static SdkState State => World.Require().State<SdkState>();

    /// <summary>Initialises the SDK, logging in again a player of this device who logged in before, then calls back.</summary>
    public static async void Init(Action onInitComplete)
    {
        var state = State;
        try
        {
            if (await ProviderSignIn.AuthorizeAsync(kProvider, silent: true) is { } grant)
            {
                state.accessToken = new FacebookAccessToken(grant.Token, grant.Subject, state.grantedPermissions);
            }
            state.initialized = true;
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"The social network SDK could not start: {failure.Message}");
        }
        onInitComplete();
    }

    /// <summary>Tells the social network the app was opened.</summary>
    public static void ActivateApp() => Log.Info("Social network: app activated");

    /// <summary>Logs the player in with the permissions; the callback hears the token, or that the player cancelled.</summary>
    public static async void LogInWithReadPermissions(IEnumerable<string> permissions, Action<FacebookLoginResult> callback)
    {
        var state = State;
        var asked = permissions.ToList();
        FacebookLoginResult result;
        try
        {
            var grant = await ProviderSignIn.AuthorizeAsync(kProvider);
            if (grant is null)
            {
                result = new FacebookLoginResult(null, true, null);
            }
            else
            {
                state.grantedPermissions = asked;
                state.accessToken = new FacebookAccessToken(grant.Token, grant.Subject, asked);
                result = new FacebookLoginResult(state.accessToken, false, null);
            }
        }
        catch (CloudBackendException failure)
        {
            result = new FacebookLoginResult(null, false, failure.Message);
        }
        callback(result);
    }

    public static void LogOut()
    {
        State.accessToken = null;
        _ = ProviderSignIn.LogOutAsync(kProvider);
    }

    /// <summary>Sends a graph request (its path and query, e.g. "me?fields=id,name") with the player's access token.</summary>
    public static async void API(string query, HttpMethod method, Action<FacebookGraphResult> callback)
    {
        var request = method == HttpMethod.Get ? WebRequest.Get(new Uri(new Uri(GraphUrl), query).AbsoluteUri)
            : throw new ArgumentException("The social graph answers GET requests only.", nameof(method));
        if (State.accessToken is { } token)
        {
            request.SetRequestHeader("Authorization", "Bearer " + token.TokenString);
        }
        await request.SendAsync();
        callback(ReadGraphAnswer(request));
    }

    private static FacebookGraphResult ReadGraphAnswer(WebRequest request)
    {
        if (request.Result != WebRequestResult.Success)
        {
            return new FacebookGraphResult(request.Error.Length > 0 ? request.Error : "the graph request failed", null, null);
        }
        if (request.Data.AsSpan().StartsWith(PngSignature))
        {
            var texture = new Texture(1, 1);
            try
            {
                texture.LoadImage(request.Data);
            }
            catch (InvalidDataException failure)
            {
                return new FacebookGraphResult(failure.Message, null, null);
            }
            return new FacebookGraphResult(null, null, texture);
        }
        try
        {
            return JsonNode.Parse(request.Text) is JsonObject answer
                ? new FacebookGraphResult(null, Plain(answer), null)
                : new FacebookGraphResult("the graph answer is not an object", null, null);
        }
        catch (System.Text.Json.JsonException)
        {
            return new FacebookGraphResult("the graph answer is not JSON", null, null);
        }
    }

    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71];

    private static Dictionary<string, object?> Plain(JsonObject json) => json.ToDictionary(pair => pair.Key, pair => Plain(pair.Value));

    private static object? Plain(JsonNode? node) => node switch
    {
        JsonObject map => Plain(map),
        JsonArray list => list.Select(Plain).ToList(),
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
        JsonValue value when value.TryGetValue<long>(out var number) => number,
        JsonValue value when value.TryGetValue<double>(out var real) => real,
        _ => null,
    };

    private sealed class SdkState
    {
        public bool initialized;
        public FacebookAccessToken? accessToken;
        public IReadOnlyList<string> grantedPermissions = [];
    }
}
