using System.Globalization;
using System.Text.Json;
using Backend.Contract;
using Engine.Platform;
using kolra;
using kolra.data.json;
using kolra.web;
using Wire;

namespace game_service;

public static partial class GameService
{
    /// <summary>
    /// The backend's transport. An address is the base URL, "/", the action and, for a GET, "/" and the query pairs.
    /// Every request carries the bearer token, version and platform headers and the settings' time-out; every POST
    /// also carries a request id of its own, the same on its repeat, so that the backend counts it once. A failure
    /// becomes a <see cref="GameServiceException"/>; the session codes raise the client's events first; an expired
    /// token is refreshed and the request sent once more. The reader's contract of the answer's record is made on the
    /// thread pool while the request is on its way, so the main thread's read of the answer finds it made.
    /// </summary>
    public static class GameServiceAPI
    {
        private const string UrlSeparator = "/";
        private const string KeyValueSeparator = "=";
        private const string PairSeparator = "&";
        private const string AuthorizationHeader = "Authorization";
        private const string AuthorizationScheme = "Bearer ";
        private const string GetLabel = "GET";
        private const string PostLabel = "POST";
        private const string LogPrefix = "[GameService] ";
        private const string RequestLogPrefix = "Request ";
        private const string ResponseLogPrefix = "Response ";
        private const string ErrorLogPrefix = "Error ";
        private const string LogSeparator = " | ";
        private const string ConnectionErrorFormat = "Cannot reach the server (response code {0}): {1}";
        private const string HttpErrorFormat = "{0} failed with HTTP {1}: {2}";
        private const string LoginOtherDeviceText = "The account signed in on another device.";
        private const string UnderMaintenanceText = "The server is under maintenance.";
        private const string OldVersionText = "This version of the game is too old.";
        private const string EmptyBodyText = "The server answered with an empty body.";

        /// <summary>A GET of the action with query pairs (alternating keys and values), read as a record of type T.</summary>
        public static async Task<T> Get<T>(string action, params object?[]? queries)
        {
            PrepareRead<T>();
            var text = await SendRefreshingOnce(GetLabel, action, () => Get(GetURL(action), queries));
            return Parse<T>(text);
        }

        /// <summary>A POST of the form (an empty one when none is given), read as a record of type T.</summary>
        public static async Task<T> Post<T>(string action, WebForm? form)
        {
            PrepareRead<T>();
            return ParseBody<T>(await Post(action, form));
        }

        /// <summary>A POST of the form (an empty one when none is given); the body text as it came.</summary>
        public static Task<string> Post(string action, WebForm? form)
        {
            var body = form ?? new WebForm();
            var requestId = NewRequestId();
            return SendRefreshingOnce(PostLabel, action, () => PostRequest(action, body, requestId));
        }

        /// <summary>A POST that an expired-token answer does not repeat: the token refresh itself.</summary>
        internal static async Task<T> PostWithoutRefresh<T>(string action, WebForm? form)
        {
            PrepareRead<T>();
            return ParseBody<T>(await SendOnce(PostLabel, action, PostRequest(action, form ?? new WebForm(), NewRequestId())));
        }

        public static string GetURL(string action) =>
            (GameServiceURL.EndsWith(UrlSeparator, StringComparison.Ordinal) ? GameServiceURL[..^1] : GameServiceURL) + UrlSeparator + action;

        /// <summary>An action path followed by further path segments (ids, numbers), each percent-encoded.</summary>
        public static string WithSuffix(string action, params object[] segments) =>
            string.Join(UrlSeparator, segments.Select(PathSegment).Prepend(action));

        /// <summary>A route template of the contract with its "{name}" segments filled in order by the values (ids, numbers), each percent-encoded.</summary>
        public static string Route(string template, params object[] values)
        {
            var segments = template.Split(UrlSeparator);
            var next = 0;
            for (var i = 0; i < segments.Length; i++)
            {
                if (segments[i].StartsWith('{'))
                {
                    segments[i] = PathSegment(values[next++]);
                }
            }
            return next == values.Length ? string.Join(UrlSeparator, segments) : throw new ArgumentException("the values do not fill the template " + template);
        }

        private static string PathSegment(object value) => Uri.EscapeDataString(WebRequestBuilder.TrySerialize(value));

        public static string ParseQueries(string url, params object?[]? queries) =>
            WebRequestBuilder.AppendPairs(url, UrlSeparator, queries, KeyValueSeparator, PairSeparator);

        public static WebRequest Get(string url, params object?[]? queries) => WebRequest.Get(ParseQueries(url, queries));

        public static void AppendHeader(WebRequest request)
        {
            request.SetRequestHeader(AuthorizationHeader, AuthorizationScheme + AuthToken);
            request.SetRequestHeader(BackendWire.VersionHeader, State.version);
            request.SetRequestHeader(BackendWire.PlatformHeader, Platform);
        }

        /// <summary>
        /// Sends a prepared request; the body text of a success, else the failure as an exception. The request belongs
        /// to the sign-in generation current when it is sent.
        /// </summary>
        private static async Task<string> HandleResponse(string method, string action, WebRequest request)
        {
            var generation = State.signInGeneration;
            await request.SendAsync();
            switch (request.Result)
            {
                case WebRequestResult.ProtocolError:
                    throw HandleResponseError(method, action, request, generation);
                case WebRequestResult.ConnectionError:
                case WebRequestResult.InProgress:
                    throw new GameServiceException(ResponseCode.CONNECTION_ERROR,
                        string.Format(CultureInfo.InvariantCulture, ConnectionErrorFormat, request.ResponseCode, request.Error));
            }
            Log(ResponseLogPrefix + action + LogSeparator + request.Text);
            return request.Text;
        }

        /// <summary>
        /// The error of an error status: the server's error record when the body holds one (a success code in an error
        /// answer does not count), else one made from the status.
        /// </summary>
        private static GameServiceException HandleResponseError(string method, string action, WebRequest request, int generation)
        {
            Log(ErrorLogPrefix + method + LogSeparator + action + LogSeparator + request.Text);
            var exception = ReadErrorBody(request.Text) ?? CreateExceptionWithoutResponse(action, request);
            HandleException(exception, generation);
            return exception;
        }

        public static GameServiceException CreateExceptionWithoutResponse(string action, WebRequest request) => request.ResponseCode switch
        {
            401 => new GameServiceException(ResponseCode.LOGIN_OTHER_DEVICE, LoginOtherDeviceText),
            503 => new GameServiceException(ResponseCode.UNDER_MAINTENANCE, UnderMaintenanceText),
            426 => new GameServiceException(ResponseCode.OLD_VERSION, OldVersionText),
            _ => new GameServiceException(ResponseCode.UNKNOWN_ERROR,
                string.Format(CultureInfo.InvariantCulture, HttpErrorFormat, action, request.ResponseCode, request.Error)),
        };

        /// <summary>
        /// Raises the client's event of a session-level code (36, 401, 426, 503); other codes raise nothing. A session
        /// that has ended (36) or moved to another device (401) is the news of the sign-in the request was sent under:
        /// once a sign-in or sign-out has begun since, it tells nothing of the session the client holds and raises nothing.
        /// </summary>
        private static void HandleException(GameServiceException exception, int generation)
        {
            var sameSignIn = generation == State.signInGeneration;
            switch (exception.code)
            {
                case ResponseCode.INVALID_SESSION when sameSignIn:
                    State.OnInvalidSession();
                    break;
                case ResponseCode.LOGIN_OTHER_DEVICE when sameSignIn:
                    State.OnLoginOtherDevice();
                    break;
                case ResponseCode.OLD_VERSION:
                    State.OnRequireClientUpdate();
                    break;
                case ResponseCode.UNDER_MAINTENANCE:
                    State.OnServerUnderMaintenance();
                    break;
            }
        }

        /// <summary>A log line while request logging is on; secrets are masked, headers are never logged.</summary>
        public static void Log(string message)
        {
            if (GlobalConfig.LogRestApi)
            {
                Engine.Log.Info(LogPrefix + Mask(message));
            }
        }

        public static void LogError(string message) => Engine.Log.Error(LogPrefix + Mask(message));

        /// <summary>
        /// Sends the request; an expired-token answer makes one forced token validation and, when it succeeds, one
        /// new request with the fresh token. A second expired-token answer is the result.
        /// </summary>
        private static async Task<string> SendRefreshingOnce(string method, string action, Func<WebRequest> build)
        {
            try
            {
                return await SendOnce(method, action, build());
            }
            catch (GameServiceException expired) when (expired.code == ResponseCode.TOKEN_EXPIRED)
            {
                if (!await ValidateToken(true))
                {
                    throw;
                }
            }
            return await SendOnce(method, action, build());
        }

        private static WebRequest PostRequest(string action, WebForm body, string requestId)
        {
            var request = WebRequestBuilder.Post(GetURL(action), body);
            request.SetRequestHeader(BackendWire.RequestIdHeader, requestId);
            return request;
        }

        private static string NewRequestId() => Guid.NewGuid().ToString("N");

        private static Task<string> SendOnce(string method, string action, WebRequest request)
        {
            AppendHeader(request);
            request.Timeout = State.settings.RequestTimeoutSeconds;
            Log(RequestLogPrefix + method + " " + request.Url);
            return HandleResponse(method, action, request);
        }

        /// <summary>
        /// Makes the reader's contract of the answer's record on the thread pool while its request is on its way, at
        /// the first request of each record type (the reader keeps contracts for the rest of the process).
        /// </summary>
        private static void PrepareRead<T>()
        {
            if (Interlocked.Exchange(ref ReadPrepared<T>.started, 1) == 0)
            {
                _ = DataFormsWarmUp.Start(RestAPI.Serializer, typeof(T));
            }
        }

        /// <summary>Whether a request of the record type T started the making of its reader's contract.</summary>
        private static class ReadPrepared<T>
        {
            public static int started;
        }

        private static T ParseBody<T>(string text) =>
            string.IsNullOrEmpty(text) ? throw new GameServiceException(ResponseCode.EMPTY, EmptyBodyText) : Parse<T>(text);

        private static T Parse<T>(string text) =>
            RestAPI.Deserialize<T>(text) ?? throw new GameServiceException(ResponseCode.EMPTY, EmptyBodyText);

        private static GameServiceException? ReadErrorBody(string text)
        {
            try
            {
                var body = RestAPI.Deserialize<ErrorBody>(text);
                return body?.code is { } code && code != ResponseCode.SUCCESS ? new GameServiceException(code, body.err ?? DefaultText) : null;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        private static string Mask(string message) => SecretMask.InJson(SecretMask.InPairs(message));

        private sealed class ErrorBody
        {
            public ResponseCode? code { get; set; }
            public string? err { get; set; }
        }
    }
}
