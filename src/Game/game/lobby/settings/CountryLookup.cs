using System.Text.Json;
using Engine;
using Engine.Platform;
using game_service;
using kolra;

namespace game.lobby.settings;

/// <summary>
/// The player's country, kept in the device's preferences: the detected code, asked of the country web lookup at
/// <see cref="GlobalConfig.CountryLookupURL"/> first and of the game backend second, and the country shown with the
/// player's flag, which starts as the detected one. An empty stored code counts as not found, so the next request
/// looks again; callers that ask while a lookup runs share its one request.
/// </summary>
public static class CountryLookup
{
    public const string kCountryCodeKey = "_countryCode";
    public const string kUICountryCodeKey = "_uiCountryCode";

    /// <summary>The field of the web lookup's JSON answer that holds the country code.</summary>
    public const string kCountryField = "country";

    private static Pending State => World.Require().State<Pending>();

    /// <summary>The stored detected code; else the running lookup's result; else a new lookup's.</summary>
    public static Task<string> CountryCodeAsync()
    {
        var stored = Preferences.GetString(kCountryCodeKey);
        if (!string.IsNullOrEmpty(stored))
        {
            return Task.FromResult(stored);
        }
        return State.lookup?.Task ?? GetCountryAsync();
    }

    /// <summary>The flag's country; on a device without one, the detected code, stored as the flag's country.</summary>
    public static async Task<string> UIGetValue()
    {
        var stored = Preferences.GetString(kUICountryCodeKey);
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }
        var code = await CountryCodeAsync();
        SaveCountry(code);
        return code;
    }

    public static void SaveCountry(string code) => Preferences.SetString(kUICountryCodeKey, code);

    private static async Task<string> GetCountryAsync()
    {
        var pending = new TaskCompletionSource<string>();
        var state = State;
        state.lookup = pending;
        try
        {
            var code = await GetCountryCodeFromAPI();
            if (code.Length == 0)
            {
                code = await GameService.GetCountryCode();
            }
            Preferences.SetString(kCountryCodeKey, code);
            pending.SetResult(code);
            return code;
        }
        catch (Exception failure)
        {
            Log.Warning($"The country lookup failed: {failure.Message}");
            pending.SetResult(string.Empty);
            return string.Empty;
        }
        finally
        {
            state.lookup = null;
        }
    }

    /// <summary>The country code of the web lookup's answer; the empty string on any transport or parse failure.</summary>
    public static async Task<string> GetCountryCodeFromAPI()
    {
        var url = GlobalConfig.CountryLookupURL;
        if (url.Length == 0)
        {
            return string.Empty;
        }
        var request = WebRequest.Get(url);
        await request.SendAsync();
        if (request.Result != WebRequestResult.Success)
        {
            return string.Empty;
        }
        try
        {
            using var answer = JsonDocument.Parse(request.Text);
            return answer.RootElement.ValueKind == JsonValueKind.Object
                && answer.RootElement.TryGetProperty(kCountryField, out var field) && field.ValueKind == JsonValueKind.String
                ? field.GetString()!
                : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    private sealed class Pending
    {
        public TaskCompletionSource<string>? lookup;
    }
}
