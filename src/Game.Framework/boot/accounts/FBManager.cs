using System.Collections;
using Engine;
using Engine.Platform;

namespace kolra.boot.accounts;

/// <summary>
/// The framework's layer over the social network's SDK: initialises it at boot and activates the app, logs the player
/// in with read permissions, sends graph requests for the player's profile, friends and pictures, and downloads
/// pictures by address. Failures are logged and otherwise ignored: nothing is raised and no callback is called.
/// Its events belong to the current world; adding and removing a handler is safe from any thread.
/// </summary>
public sealed class FBManager : SingletonMono<FBManager>
{
    public const string kPublishPermission = "publish_actions";
    public const string kProfileQuery = "me?fields=id,name,picture";
    public const string kFriendListQuery = "me/friends";
    public const string kPictureQuerySuffix = "/picture?type=square";
    public const string kPictureAddressSuffix = "/picture?type=large";
    public const string kPictureKey = "picture";
    public const string kDataKey = "data";
    public const string kUrlKey = "url";

    public const string kNotInitialized = "The social network SDK did not initialise.";
    public const string kLoginCancelled = "The social network log-in was cancelled or refused.";
    public const string kLoggedInAs = "Social network user ";
    public const string kGrantedPermission = "Social network permission granted: ";
    public const string kDownloadFailedSeparator = " could not be downloaded: ";
    public const string kFriendPictureFailed = " - no picture of social network user ";
    public const string kNoFriendPicture = "The social network's picture answer holds no picture.";
    public const string kFriendListFailed = "The social network's friend list could not be read: ";

    public static event Action OnInitialized { add => Add(e => ref e.initialized, value); remove => Remove(e => ref e.initialized, value); }

    public static event Action OnLoginSuccessCallback { add => Add(e => ref e.loginSuccess, value); remove => Remove(e => ref e.loginSuccess, value); }

    public static event Action OnLoadProfileSuccessCallback { add => Add(e => ref e.loadProfile, value); remove => Remove(e => ref e.loadProfile, value); }

    public static event Action OnGetLeaderboardCallback { add => Add(e => ref e.leaderboard, value); remove => Remove(e => ref e.leaderboard, value); }

    public static event Action OnGetMyScoreCallback { add => Add(e => ref e.myScore, value); remove => Remove(e => ref e.myScore, value); }

    public static bool Initialized => FacebookSdk.IsInitialized;

    public bool IsLogin => FacebookSdk.IsLoggedIn;

    public bool HavePublishActions => IsLogin && FacebookSdk.CurrentAccessToken!.Permissions.Contains(kPublishPermission);

    private static Events State => World.Require().State<Events>();

    /// <summary>Initialises the SDK, or only activates the app when it already is.</summary>
    public static void Init()
    {
        if (FacebookSdk.IsInitialized)
        {
            FacebookSdk.ActivateApp();
            return;
        }
        FacebookSdk.Init(OnInitComplete);
    }

    /// <summary>Logs in with the two read permissions the sign-in asks for.</summary>
    public void Login() => FacebookSdk.LogInWithReadPermissions(Authenticate.kReadPermissions, OnLoginComplete);

    /// <summary>Asks the graph for the player's own profile; the answer is not used.</summary>
    public void GetMyFBInfo() => FacebookSdk.API(kProfileQuery, HttpMethod.Get, static _ => { });

    /// <summary>The picture address in a parsed graph answer (under picture, data, url); none when it has none.</summary>
    public static string? DeserializePictureURL(object? result) =>
        result is IReadOnlyDictionary<string, object?> answer
        && answer.TryGetValue(kPictureKey, out var picture) && picture is IReadOnlyDictionary<string, object?> pictureMap
        && pictureMap.TryGetValue(kDataKey, out var data) && data is IReadOnlyDictionary<string, object?> dataMap
        && dataMap.TryGetValue(kUrlKey, out var url) && url is string address
            ? address
            : null;

    /// <summary>Downloads the picture at the address and passes it to the callback; a failed download is logged and calls nothing.</summary>
    public void LoadImgFromURL(string url, Action<Texture> callback) => StartRoutine(Download(url, callback));

    /// <summary>Downloads the profile picture of a social network user.</summary>
    public void GetFBProfiePicWithID(string userId, Action<Texture> callback) =>
        LoadImgFromURL(FacebookSdk.GraphUrl + Uri.EscapeDataString(userId) + kPictureAddressSuffix, callback);

    /// <summary>Asks the graph for the user's picture and passes it to the callback; a failure is logged and calls nothing.</summary>
    public void LoadFriendImgFromID(string userId, Action<Texture> callback) => FacebookSdk.API(GetPictureQuery(userId), HttpMethod.Get, result =>
    {
        if (result.Error is { } error)
        {
            Log.Warning(error + kFriendPictureFailed + userId);
        }
        else if (result.Texture is not { } texture)
        {
            Log.Warning(kNoFriendPicture);
        }
        else
        {
            callback(texture);
        }
    });

    public static string GetPictureQuery(string userId) => Uri.EscapeDataString(userId) + kPictureQuerySuffix;

    /// <summary>Asks the graph for the friend list; only a failure is used, and logged.</summary>
    public void GetFriendList() => FacebookSdk.API(kFriendListQuery, HttpMethod.Get, static result =>
    {
        if (result.Error is { } error)
        {
            Log.Warning(kFriendListFailed + error);
        }
    });

    /// <summary>Does nothing: the social network keeps no score of the player.</summary>
    public void GetMyScore()
    {
    }

    private static void OnInitComplete()
    {
        if (!FacebookSdk.IsInitialized)
        {
            Log.Warning(kNotInitialized);
            return;
        }
        FacebookSdk.ActivateApp();
        State.initialized();
        if (FacebookSdk.IsLoggedIn)
        {
            State.loginSuccess();
        }
    }

    private void OnLoginComplete(FacebookLoginResult result)
    {
        if (!FacebookSdk.IsLoggedIn || FacebookSdk.CurrentAccessToken is not { } token)
        {
            Log.Info(kLoginCancelled);
            return;
        }
        Log.Info(kLoggedInAs + token.UserId);
        foreach (var permission in token.Permissions)
        {
            Log.Info(kGrantedPermission + permission);
        }
        GetMyFBInfo();
        State.loginSuccess();
    }

    private static IEnumerator Download(string url, Action<Texture> callback)
    {
        var request = WebRequest.Get(url);
        var sending = request.SendAsync();
        while (!sending.IsCompleted)
        {
            yield return null;
        }
        if (request.Result != WebRequestResult.Success)
        {
            Log.Warning(url + kDownloadFailedSeparator + request.Error);
            yield break;
        }
        var texture = new Texture(1, 1);
        try
        {
            texture.LoadImage(request.Data);
        }
        catch (InvalidDataException error)
        {
            Log.Warning(url + kDownloadFailedSeparator + error.Message);
            yield break;
        }
        callback(texture);
    }

    private delegate ref Action Handlers(Events events);

    private static void Add(Handlers handlers, Action value) => AtomicHandlers.Add(ref handlers(State), value);

    private static void Remove(Handlers handlers, Action value) => AtomicHandlers.Remove(ref handlers(State), value);

    /// <summary>One world's handler lists, each starting with a do-nothing handler.</summary>
    private sealed class Events
    {
        public Action initialized = static () => { };
        public Action loginSuccess = static () => { };
        public Action loadProfile = static () => { };
        public Action leaderboard = static () => { };
        public Action myScore = static () => { };
    }
}
