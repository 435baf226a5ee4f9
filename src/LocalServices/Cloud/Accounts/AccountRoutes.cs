/*
 * Maps the account HTTP endpoints onto the account, token, provider and deletion services, and
 * shapes what they answer. Sign-in routes end in Session, which adds the tokens to the JSON that
 * Record builds; routes for a signed-in caller go through AsCaller, which checks the identity
 * token, runs the work and answers the fresh record. The mail links take another path and answer
 * small HTML pages instead of JSON. The class keeps no state of its own between requests. Refusals
 * thrown by the services or by the field readers are not caught here.
 */
using System.Text.Encodings.Web;
using System.Text.Json.Nodes;
using LocalServices.Wire;

namespace LocalServices.Cloud.Accounts;

/// <summary>
/// The authentication service over HTTP under <c>auth/</c>: sign-in anonymously, with an e-mail address and password,
/// or with a provider credential, each answering a session (refresh and identity tokens) and the account's record;
/// the session's renewal and end; the account mails; and, with the caller's identity token, reauthentication,
/// password change, profile update, linking and the deletion of the account with its data. Under <c>providers/</c> the
/// provider stand-ins hand a device its grants. The links of the mails open small pages under <see cref="AccountActions.ActionPath"/>.
/// </summary>
internal sealed class AccountRoutes(CloudAccounts accounts, IdentityTokens tokens, ProviderIdentities providers, AccountDeletion deletion)
{
    /// <summary>
    /// Handed to the JSON reader in Body and to the form handler, so both kinds of body share one
    /// limit.
    /// </summary>
    private const long BodyBytes = 4 * 1024;
    /// <summary>
    /// Shared by refresh tokens, provider tokens, nonces and mail codes; a longer kind of token
    /// needs this raised, or its requests are refused.
    /// </summary>
    private const int MaxTokenLength = 256;
    private const int MaxEmailLength = EmailAddress.MaxLength;
    private const int MaxDeviceLength = 128;
    private const int MaxNameLength = 64;
    private const int MaxPhotoLength = 512;
    private const string Declined = "the player declined the sign-in";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/auth/anonymous", (HttpRequest request) => Session(request, tokens.SignInAnonymously()));
        routes.MapPost("/auth/refresh", async (HttpRequest request) =>
        {
            var body = await Body(request);
            // A body without the field takes the same 401 as a token that Refresh does not accept.
            var refreshToken = JsonFields.OptionalText(body, "refreshToken", MaxTokenLength);
            var session = refreshToken is null ? null : tokens.Refresh(refreshToken);
            return session is null ? CloudRequest.Error(StatusCodes.Status401Unauthorized, "unknown refresh token") : Session(request, session);
        });
        routes.MapPost("/auth/signup", async (HttpRequest request) =>
        {
            var body = await Body(request);
            return Session(request, accounts.CreateWithEmail(Email(body), Password(body)));
        });
        routes.MapPost("/auth/signin", async (HttpRequest request) =>
        {
            var body = await Body(request);
            return Session(request, accounts.SignInWithEmail(Email(body), Password(body)));
        });
        routes.MapPost("/auth/credential", async (HttpRequest request) =>
        {
            var body = await Body(request);
            // The provider id is not checked here: the accounts service refuses an unknown one
            // with the default status 400, whereas the routes under providers/ answer 404 through
            // KnownProvider.
            return Session(request, accounts.SignInWithCredential(ProviderId(body), Token(body), RawNonce(body)));
        });
        routes.MapPost("/auth/signout", async (HttpRequest request) =>
        {
            tokens.RevokeRefreshToken(JsonFields.Text(await Body(request), "refreshToken", MaxTokenLength));
            return Results.Json(new { });
        });
        routes.MapPost("/auth/reset", async (HttpRequest request) =>
        {
            accounts.SendPasswordReset(Email(await Body(request)), CloudRequest.BaseOf(request));
            return Results.Json(new { });
        });
        routes.MapPost("/auth/verification", (HttpRequest request) => AsCaller(request, userId =>
        {
            accounts.SendVerification(userId, CloudRequest.BaseOf(request));
            return Task.CompletedTask;
        }));
        // Success also stamps the recent login time that the password route depends on: a change
        // is refused once more than RecentLoginSeconds have passed since that stamp.
        routes.MapPost("/auth/reauthenticate", (HttpRequest request) => AsCaller(request, async userId =>
        {
            var body = await Body(request);
            accounts.Reauthenticate(userId, Email(body), Password(body));
        }));
        routes.MapPost("/auth/password", (HttpRequest request) => AsCaller(request, async userId =>
            accounts.ChangePassword(userId, Password(await Body(request)))));
        routes.MapPost("/auth/profile", (HttpRequest request) => AsCaller(request, async userId =>
        {
            var body = await Body(request);
            // A field left out arrives as null, and the update then keeps the stored value;
            // sending only displayName leaves the picture as it was.
            accounts.UpdateProfile(userId, JsonFields.OptionalText(body, "displayName", MaxNameLength),
                JsonFields.OptionalText(body, "photoUrl", MaxPhotoLength));
        }));
        routes.MapPost("/auth/link", (HttpRequest request) => AsCaller(request, async userId =>
        {
            var body = await Body(request);
            accounts.Link(userId, ProviderId(body), Token(body), RawNonce(body));
        }));
        // Checks the token itself instead of using AsCaller, which would read the record after the
        // work. With the rows gone, that record would have empty names and no providers, and so
        // describe an anonymous account.
        routes.MapPost("/auth/delete", (HttpRequest request) =>
        {
            var check = tokens.Check(BearerToken.From(request));
            if (check.Status != TokenStatus.Valid)
            {
                return CloudRequest.Error(StatusCodes.Status401Unauthorized, "a valid identity token is required");
            }
            // The result is ignored, so a valid token whose account no longer exists gets the same
            // empty answer as a real deletion.
            deletion.Delete(check.UserId!);
            return Results.Json(new { });
        });
        routes.MapGet("/" + AccountActions.ActionPath, (HttpRequest request) => ActionPage(request.Query[AccountActions.ModeKey],
            request.Query[AccountActions.CodeKey]));
        // The reset form names no target address, so the browser posts it back to the page it came
        // from; the GET and POST paths must therefore stay equal.
        routes.MapPost("/" + AccountActions.ActionPath, ResetFromForm);
        routes.MapPost("/providers/{provider}/authorize", Authorize);
        routes.MapPost("/providers/{provider}/logout", async (HttpRequest request, string provider) =>
        {
            providers.LogOut(KnownProvider(provider), JsonFields.Text(await Body(request), "device", MaxDeviceLength));
            return Results.Json(new { });
        });
    }

    private async Task<IResult> Authorize(HttpRequest request, string provider)
    {
        // Called only for its exception: an unknown provider ends in 404 before the body is read.
        KnownProvider(provider);
        var body = await Body(request);
        var device = JsonFields.Text(body, "device", MaxDeviceLength);
        var nonce = JsonFields.OptionalText(body, "nonce", MaxTokenLength);
        // Only a JSON true counts; a missing field, null, the number 1 or the text "true" all give
        // false.
        var silent = body["silent"] is JsonValue value && value.TryGetValue<bool>(out var flag) && flag;
        // Refused before Authorize is called, so no grant is requested for an Apple sign-in
        // without a nonce.
        if (provider == ProviderIdentities.Apple && nonce is null)
        {
            throw CallRefusedException.BadInput("an Apple sign-in needs a nonce");
        }
        var grant = providers.Authorize(provider, device, nonce, silent);
        return grant is null
            ? CloudRequest.Error(StatusCodes.Status403Forbidden, Declined)
            : Results.Json(new { subject = grant.Subject, displayName = grant.DisplayName, token = grant.Token, code = grant.Code });
    }

    /// <summary>Runs the work as the caller of a valid identity token and answers the caller's record after it.</summary>
    private async Task<IResult> AsCaller(HttpRequest request, Func<string, Task> work)
    {
        // Comes before the work, and the callers read the body inside the work, so a request with
        // a bad token gets its 401 without its body being parsed.
        var check = tokens.Check(BearerToken.From(request));
        if (check.Status != TokenStatus.Valid)
        {
            return CloudRequest.Error(StatusCodes.Status401Unauthorized, "a valid identity token is required");
        }
        // Must finish before Record runs, so that the answer shows the change just made; an
        // exception from the work skips the record altogether.
        await work(check.UserId!);
        return Results.Json(Record(request, check.UserId!));
    }

    /// <summary>
    /// The session's account must exist already, as its record is read here. Record returns a new
    /// object on each call, which is why the token fields can be added to it directly.
    /// </summary>
    private IResult Session(HttpRequest request, CloudSession session)
    {
        var answer = Record(request, session.UserId);
        answer["idToken"] = session.IdToken;
        answer["refreshToken"] = session.RefreshToken;
        // Milliseconds since the Unix epoch, not seconds: one minute past the epoch is sent as
        // 60000.
        answer["expiresAt"] = session.ExpiresAt.ToUnixTimeMilliseconds();
        return Results.Json(answer);
    }

    private JsonObject Record(HttpRequest request, string userId)
    {
        // The base address of the request becomes the start of the provider entries' picture
        // addresses, so these follow the host the caller used.
        var record = accounts.Record(userId, CloudRequest.BaseOf(request));
        var entries = new JsonArray();
        foreach (var entry in record.Providers)
        {
            entries.Add(new JsonObject { ["providerId"] = entry.ProviderId, ["displayName"] = entry.DisplayName, ["photoUrl"] = entry.PhotoUrl });
        }
        return new JsonObject
        {
            ["userId"] = record.UserId,
            ["displayName"] = record.DisplayName,
            ["photoUrl"] = record.PhotoUrl,
            ["email"] = record.Email,
            ["emailVerified"] = record.EmailVerified,
            ["isAnonymous"] = record.IsAnonymous,
            ["providers"] = entries,
        };
    }

    private IResult ActionPage(string? mode, string? code)
    {
        // Tested before the mode, so a link without a code gets this page even when its mode is
        // unknown too.
        if (string.IsNullOrEmpty(code) || code.Length > MaxTokenLength)
        {
            return Page(StatusCodes.Status400BadRequest, "This link is not complete.");
        }
        // Merely opening the link verifies the address and takes the code, so loading the same
        // page again shows the failure text.
        if (mode == AccountActions.ModeOf(MailKind.VerifyEmail))
        {
            return accounts.Verify(code)
                ? Page(StatusCodes.Status200OK, "Your e-mail address is verified. You can sign in in the game now.")
                : Page(StatusCodes.Status400BadRequest, "This link was used already or is out of date.");
        }
        // Only shows the form: the code is neither looked up nor taken until the form is posted,
        // so an outdated link still displays it and fails on submission.
        if (mode == AccountActions.ModeOf(MailKind.ResetPassword))
        {
            // The code comes from the query string and is placed inside a quoted attribute;
            // unencoded, a double quote in it would end the value early.
            var encoded = HtmlEncoder.Default.Encode(code);
            return Page(StatusCodes.Status200OK, $"""
                Choose a new password (at least {CloudAccounts.MinPasswordLength} characters).
                <form method="post"><input type="hidden" name="{AccountActions.CodeKey}" value="{encoded}">
                <input type="password" name="newPassword" minlength="{CloudAccounts.MinPasswordLength}"> <button>Set password</button></form>
                """);
        }
        return Page(StatusCodes.Status400BadRequest, "This link is not known.");
    }

    private async Task<IResult> ResetFromForm(HttpRequest request)
    {
        // Has to precede ReadFormAsync, since this handler does not go through Body, where the
        // other routes get their limit.
        RequestBody.Limit(request.HttpContext, BodyBytes);
        // ReadFormAsync throws on a body of another content type, so that case is turned into a
        // bad-input refusal first.
        if (!request.HasFormContentType)
        {
            throw CallRefusedException.BadInput("the body is not a form");
        }
        var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        // A missing form field reads as empty text, which the length checks below then catch.
        var code = form[AccountActions.CodeKey].ToString();
        var password = form["newPassword"].ToString();
        if (code.Length is 0 or > MaxTokenLength)
        {
            return Page(StatusCodes.Status400BadRequest, "This link is not complete.");
        }
        // Answers a readable page before the code is taken, so the link can be used again: 5
        // characters stop here, 6 go on to ResetPassword.
        if (password.Length < CloudAccounts.MinPasswordLength)
        {
            return Page(StatusCodes.Status400BadRequest, $"The password needs at least {CloudAccounts.MinPasswordLength} characters.");
        }
        return accounts.ResetPassword(code, password)
            ? Page(StatusCodes.Status200OK, "Your password is changed. You can sign in in the game now.")
            : Page(StatusCodes.Status400BadRequest, "This link was used already or is out of date.");
    }

    /// <summary>
    /// The body is inserted as raw HTML because the reset form relies on it; callers must encode
    /// any request text they put in it.
    /// </summary>
    private static IResult Page(int status, string body) => Results.Content(
        $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Hero Defence account</title></head><body><p>{body}</p></body></html>",
        "text/html; charset=utf-8", statusCode: status);

    private static Task<JsonObject> Body(HttpRequest request) => RequestBody.ReadObject(request, BodyBytes);

    private static string Email(JsonObject body) => JsonFields.Text(body, "email", MaxEmailLength);

    /// <summary>
    /// Bounds only the upper length. The minimum is enforced by the accounts service for new
    /// passwords, so a short one at sign-in is reported as wrong, not as weak.
    /// </summary>
    private static string Password(JsonObject body) => JsonFields.Text(body, "password", CloudAccounts.MaxPasswordLength);

    private static string Token(JsonObject body) => JsonFields.Text(body, "token", MaxTokenLength);

    private static string? RawNonce(JsonObject body) => JsonFields.OptionalText(body, "rawNonce", MaxTokenLength);

    private static string ProviderId(JsonObject body) => JsonFields.Text(body, "providerId", MaxNameLength);

    /// <summary>
    /// Returns its argument unchanged so that it can wrap a value in place, as the logout route
    /// does, where it also runs before the body is read.
    /// </summary>
    private static string KnownProvider(string provider) => ProviderIdentities.IsKnown(provider)
        ? provider
        : throw AuthErrorCodes.Refuse(AuthErrorCodes.NoSuchProvider, "unknown sign-in provider", StatusCodes.Status404NotFound);
}
