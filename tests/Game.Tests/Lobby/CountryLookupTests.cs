/*
 * Tests CountryLookup with a local backend that serves both the web lookup route and the signed-in
 * user's route. The constructor points the selected profile's lookup address at the local route,
 * and _backend.Run drives the asynchronous calls to their end. Answers are stored in Preferences,
 * so the order of calls within a test matters: a later call may be answered from storage. Call
 * counts per route tell which source was asked.
 */
using Engine;
using game.lobby.settings;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Lobby;

/// <summary>The country lookup over loopback: the web lookup's local route first, the signed-in backend second.</summary>
[ServicesHost]
public sealed class CountryLookupTests : IDisposable
{
    private const string WebRoute = "geo/country";
    private const string BackendRoute = "user/country";

    private readonly LocalBackend _backend = new(options => options.Backend.DefaultCountryCode = "VN");

    public CountryLookupTests() => UseWebLookup(_backend.Services.BackendUrl.AbsoluteUri + WebRoute + "/");

    public void Dispose() => _backend.Dispose();

    private static void UseWebLookup(string url) => GlobalConfig.SelectedProfile = new ProfileConfig { countryLookupUrl = url };

    [Fact]
    public void Two_callers_at_first_start_share_one_web_request_and_the_stored_code_answers_later_calls_without_one()
    {
        // Both tasks start before Run drives them, so the second finds the first request still
        // open. Its answer plus the later stored one give three results from one call.
        var first = CountryLookup.CountryCodeAsync();
        var second = CountryLookup.CountryCodeAsync();
        var answers = _backend.Run(() => Task.WhenAll(first, second));
        var later = _backend.Run(CountryLookup.CountryCodeAsync);

        Assert.Equal(["VN", "VN", "VN"], [.. answers, later]);
        Assert.Equal(1, _backend.Calls(WebRoute));
        Assert.Equal("VN", Preferences.GetString(CountryLookup.kCountryCodeKey));
    }

    /// <summary>
    /// The rows cover a server error, a body that is not JSON, a country that is not text, and JSON
    /// that is not an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "not json")]
    [InlineData(200, "{\"country\": 12}")]
    [InlineData(200, "[\"VN\"]")]
    public void A_failed_or_unreadable_web_answer_asks_the_signed_in_backend(int status, string body)
    {
        _backend.Login();
        // The account says DE while the web route would say VN, so the answer itself reveals its
        // source.
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.CountryCode = "DE");
        _backend.Services.Backend.Faults.Arm(WebRoute, BackendFault.Body(status, body));

        Assert.Equal("DE", _backend.Run(CountryLookup.CountryCodeAsync));
        Assert.Equal(1, _backend.Calls(BackendRoute));
    }

    [Fact]
    public void Without_network_at_first_start_both_callers_get_the_empty_text_which_is_stored_and_the_next_call_looks_again()
    {
        // Both sources are cut off: the web address uses a local port where no answer is expected,
        // and the backend address is emptied.
        UseWebLookup("http://127.0.0.1:9/" + WebRoute + "/");
        GameService.GameServiceURL = string.Empty;

        var answers = _backend.Run(() => Task.WhenAll(CountryLookup.CountryCodeAsync(), CountryLookup.UIGetValue()));
        // The default "none" tells a stored empty text from a key that was never written.
        var stored = Preferences.GetString(CountryLookup.kCountryCodeKey, "none");
        UseWebLookup(_backend.Services.BackendUrl.AbsoluteUri + WebRoute + "/");
        var again = _backend.Run(CountryLookup.CountryCodeAsync);

        Assert.Equal(["", ""], answers);
        Assert.Equal("", stored);
        Assert.Equal("VN", again);
    }

    [Fact]
    public void The_flag_country_starts_as_the_detected_code_and_a_picked_flag_wins_over_it()
    {
        var fresh = _backend.Run(CountryLookup.UIGetValue);
        var storedFlag = Preferences.GetString(CountryLookup.kUICountryCodeKey);
        CountryLookup.SaveCountry("JP");

        Assert.Equal(("VN", "VN"), (fresh, storedFlag));
        // The flag and the detected code live under separate keys, so picking JP changes the first
        // and leaves the second at VN.
        Assert.Equal("JP", _backend.Run(CountryLookup.UIGetValue));
        Assert.Equal("VN", _backend.Run(CountryLookup.CountryCodeAsync));
    }
}
