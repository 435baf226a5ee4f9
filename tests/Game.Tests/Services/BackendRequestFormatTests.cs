/*
 * Sends requests through the game's client to an in-process backend and asserts on what arrived,
 * not on what the client meant to send. Most tests post to an echo action that returns the method,
 * path, query, form and headers it received; the guild test reads stored data and checks the
 * static cache it leaves behind. Each test opens its own LocalBackend and makes its client calls
 * through Run.
 */
using Backend.Contract;
using game_service;
using kolra.web;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>Every request shape of the backend client, as the stand-in reads it off the wire.</summary>
[ServicesHost]
public class BackendRequestFormatTests
{
    private const string Echo = "diagnostics/echo";

    [Fact]
    public void A_get_carries_its_path_suffix_query_pairs_and_headers()
    {
        using var backend = new LocalBackend();
        // The slash and space belong to one id, so the client has to escape them; unescaped, the
        // id would arrive as two path segments.
        var action = GameService.GameServiceAPI.WithSuffix(Echo, "id/with slash", 42);
        // Arguments alternate key and value. The trailing "odd" has no value, so it is dropped and
        // two pairs remain.
        var echo = backend.Run(() => GameService.GameServiceAPI.Get<EchoResult>(action, "page", 1, "q", "a&b=c d", "odd"));

        Assert.Equal("GET", echo.method);
        Assert.Equal(["id/with slash", "42"], echo.path);
        Assert.Equal([["page", "1"], ["q", "a&b=c d"]], echo.query);
        Assert.Equal(("7", "Desktop"), (echo.version, echo.platform));
    }

    [Fact]
    public void A_get_without_pairs_reaches_its_action()
    {
        using var backend = new LocalBackend();
        var echo = backend.Run(() => GameService.GameServiceAPI.Get<EchoResult>(Echo));
        Assert.Equal(ResponseCode.SUCCESS, echo.code);
        Assert.Empty(echo.query);
        Assert.Empty(echo.path);
    }

    [Fact]
    public void Plain_encrypted_user_id_encrypted_and_empty_forms_arrive_as_their_pairs()
    {
        using var backend = new LocalBackend();
        backend.Login();

        var plain = backend.Run(() => GameService.GameServiceAPI.Post<EchoResult>(Echo, WebRequestBuilder.BuilForm("name", "Zoë + friends", "n", 3)));
        var encrypted = backend.Run(() => GameService.GameServiceAPI.Post<EchoResult>(Echo,
            WebRequestBuilder.BuilFormWithEncrypt("social", 2, "deck", new[] { 1, 2 })));
        // This builder puts the logged-in user's id in front of the given pairs, so the login has
        // to come first.
        var withUser = backend.Run(() => GameService.GameServiceAPI.Post<EchoResult>(Echo, GameService.BuildFormWithEncrypt("k", 5)));
        var empty = backend.Run(() => GameService.GameServiceAPI.Post<EchoResult>(Echo, null));

        Assert.Equal(("POST", false), (plain.method, plain.encrypted));
        Assert.Equal([["name", "Zoë + friends"], ["n", "3"]], plain.form);
        Assert.True(encrypted.encrypted);
        // An array value travels as JSON text inside its pair.
        Assert.Equal([["social", "2"], ["deck", "[1,2]"]], encrypted.form);
        Assert.Equal([["userID", backend.User.UserId], ["k", "5"]], withUser.form);
        Assert.Equal(("POST", 0), (empty.method, empty.form.Count));
    }

    [Fact]
    public void An_encrypted_form_under_another_key_is_refused()
    {
        using var backend = new LocalBackend();
        var form = WebRequestBuilder.BuilFormWithEncryptByKey("not the shared key", "a", 1);
        // A refusal surfaces as an exception from the awaited call, so it is turned into its code;
        // an accepted form returns SUCCESS and fails the assertion.
        var result = backend.Run(async () =>
        {
            try
            {
                await GameService.GameServiceAPI.Post<EchoResult>(Echo, form);
                return ResponseCode.SUCCESS;
            }
            catch (GameServiceException exception)
            {
                return exception.code;
            }
        });
        Assert.Equal(ResponseCode.REQUEST_ERROR, result);
    }

    [Fact]
    public void A_guild_is_read_by_its_id_in_the_path_and_cached()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Accounts.PutGuild(new Guild("g/1 x", "owner", "Night Watch", "b", "a", 12.5f, 3));

        var result = backend.Run(() => GameService.GetGuildInfoData("g/1 x"));

        Assert.Equal(ResponseCode.SUCCESS, result.code);
        Assert.Equal(3, result.data!.rank);
        Assert.Equal("Night Watch", GameService.GuildInfoData!.guildName);
        // The cache is static and outlives the call, so logout has to clear it.
        GameService.OnLogout();
        Assert.Null(GameService.GuildInfoData);
    }
}
