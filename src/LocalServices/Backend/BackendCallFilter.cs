using Backend.Contract;
using LocalServices.Cloud;
using LocalServices.Wire;
using Wire;

namespace LocalServices.Backend;

/// <summary>
/// What every backend action needs before and around its handler, in one place: the filters the options carry, the
/// version gate, the form (deciphered when enciphered), the request id and the replay of a repeated request, and the
/// caller's token and account. The handler finds the accepted call through <see cref="CallOf"/>.
/// </summary>
internal sealed class BackendCallFilter(BackendOptions options, IdentityTokens tokens, AccountStore accounts, RequestReplies replies,
    IReadOnlyList<IBackendCallFilter> filters) : IEndpointFilter
{
    /// <summary>Longest form a backend action takes; the game's forms are a few short fields.</summary>
    private const long MaxFormBytes = 16 * 1024;

    /// <summary>The answer to an action no route names.</summary>
    public static BackendAnswer UnknownAction() => BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, "unknown action");

    /// <summary>The call the filter accepted for the request.</summary>
    public static BackendCall CallOf(HttpContext context) => (BackendCall)context.Items[typeof(BackendCall)]!;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        var route = context.GetEndpoint()!.Metadata.GetRequiredMetadata<BackendRoute>();
        var target = BackendTarget.Read(context);
        var arguments = route.Match(target.Path) ?? throw new InvalidOperationException($"{route.Template} was chosen for another action");
        Func<Task<BackendAnswer>> answer = () => Accepted(invocation, next, route, arguments, target.Query);
        for (var i = filters.Count - 1; i >= 0; i--)
        {
            var filter = filters[i];
            var inner = answer;
            answer = () => filter.Filter(route.Template, inner, context.RequestAborted);
        }
        return await answer();
    }

    /// <summary>The answer to a call of the route once the filters let it through: version gate, form, request id, caller.</summary>
    private async Task<BackendAnswer> Accepted(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next, BackendRoute route,
        List<string> arguments, List<KeyValuePair<string, string>> query)
    {
        var request = invocation.HttpContext.Request;
        if (route.Access != RouteAccess.Public && Closed(request.Headers[BackendWire.VersionHeader].ToString()) is { } closed)
        {
            return closed;
        }
        var form = await ReadForm(request);
        var encrypted = EncryptedForm.IsEncrypted(form);
        if (encrypted)
        {
            var deciphered = EncryptedForm.Decipher(form, options.XxteaKey);
            if (deciphered is null)
            {
                return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResponseCode.REQUEST_ERROR, "the encrypted form cannot be read");
            }
            form = deciphered;
        }
        var requestId = request.Headers[BackendWire.RequestIdHeader].ToString();
        if (requestId.Length > RequestReplies.MaxIdLength)
        {
            return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResponseCode.REQUEST_ERROR, "the request id is too long");
        }
        var call = new BackendCall
        {
            Method = request.Method,
            Route = route.Template,
            Arguments = arguments,
            Query = query,
            Form = form,
            Encrypted = encrypted,
            Token = BearerToken.From(request),
            GameVersion = request.Headers[BackendWire.VersionHeader].ToString(),
            Platform = request.Headers[BackendWire.PlatformHeader].ToString(),
            BaseUrl = $"{request.Scheme}://{request.Host}/",
            RequestId = requestId.Length == 0 ? null : requestId,
        };
        try
        {
            if (Authorise(call, route.Access) is { } refused)
            {
                return refused;
            }
            invocation.HttpContext.Items[typeof(BackendCall)] = call;
            return await Handle(route, call, () => next(invocation));
        }
        catch (CallRefusedException refused)
        {
            return BackendAnswer.Refused(refused);
        }
    }

    /// <summary>
    /// The answer of a game call while the server is under maintenance (503) or to a client older than the minimum
    /// version (426; a version that is not a number counts as 0); none when the call may go on.
    /// </summary>
    private BackendAnswer? Closed(string version)
    {
        if (options.UnderMaintenance)
        {
            return BackendAnswer.Bare(StatusCodes.Status503ServiceUnavailable);
        }
        if (options.MinimumGameVersion > 0
            && (!int.TryParse(version, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var build)
                || build < options.MinimumGameVersion))
        {
            return BackendAnswer.Bare(StatusCodes.Status426UpgradeRequired);
        }
        return null;
    }

    /// <summary>
    /// A caller's POST with a request id is answered once per id; a repeat gets the kept answer. A synchronous handler
    /// answers at once, inside the unit of work that keeps its answer.
    /// </summary>
    private async Task<BackendAnswer> Handle(BackendRoute route, BackendCall call, Func<ValueTask<object?>> handle)
    {
        var replayed = call is { Method: "POST", RequestId: not null, UserId.Length: > 0 };
        if (route.Asynchronous)
        {
            async Task<BackendAnswer> Awaited() => (BackendAnswer)(await handle())!;
            return replayed ? await replies.AnswerAsync(call.UserId, route.Template, call.RequestId!, Awaited) : await Awaited();
        }
        BackendAnswer Answered()
        {
            var pending = handle();
            return pending.IsCompleted
                ? (BackendAnswer)pending.GetAwaiter().GetResult()!
                : throw new InvalidOperationException($"the synchronous action {route.Template} did not answer at once");
        }
        return replayed ? replies.Answer(call.UserId, route.Template, call.RequestId!, Answered) : Answered();
    }

    /// <summary>Null when the caller may go on; else the answer that refuses it.</summary>
    private BackendAnswer? Authorise(BackendCall call, RouteAccess access)
    {
        if (access == RouteAccess.Public)
        {
            return null;
        }
        var (check, account) = access == RouteAccess.Account ? accounts.CheckWithAccount(tokens, call.Token) : (tokens.Check(call.Token), null);
        switch (check.Status)
        {
            case TokenStatus.Unknown:
                return BackendAnswer.Bare(StatusCodes.Status401Unauthorized);
            case TokenStatus.Expired:
                return BackendAnswer.Error(StatusCodes.Status403Forbidden, ResponseCode.TOKEN_EXPIRED, "token expired");
        }
        call.UserId = check.UserId!;
        call.TokenExpiresAt = check.ExpiresAt;
        if (access != RouteAccess.Account)
        {
            return null;
        }
        call.Account = account;
        return call.Account is null
            ? BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.USER_NOT_FOUND, "user not found")
            : null;
    }

    private static async Task<List<KeyValuePair<string, string>>> ReadForm(HttpRequest request)
    {
        if (request.Method != HttpMethods.Post || !request.HasFormContentType)
        {
            return [];
        }
        return WirePairs.ParseForm(await RequestBody.ReadText(request, MaxFormBytes));
    }
}
