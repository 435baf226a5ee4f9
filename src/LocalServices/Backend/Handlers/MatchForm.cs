using System.Text.Json;
using Backend.Contract;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>The form values the match routes share, each checked the same way by every route that takes it.</summary>
internal static class MatchForm
{
    public const int Pvp = 1;
    public const int Coop = 2;
    public const int Challenge = 3;

    /// <summary>Longest id a match form may name: match ids, user ids and card ids are far shorter.</summary>
    public const int MaxIdLength = 64;

    /// <summary>Longest match log or event summary: a few numbers as JSON.</summary>
    private const int MaxJsonLength = 1024;

    private const string NoCheat = "None";

    public static string MatchId(BackendCall call) => Id(call, FormFields.MatchId);

    public static string OpponentId(BackendCall call) => Id(call, FormFields.OpponentId);

    /// <summary>A non-empty id of at most <see cref="MaxIdLength"/> characters.</summary>
    public static string Id(BackendCall call, string key)
    {
        var value = call.FormValue(key, MaxIdLength);
        return string.IsNullOrEmpty(value) ? throw CallRefusedException.BadInput($"{key} is missing") : value;
    }

    /// <summary>The win key: 1 for a win, 0 for a loss.</summary>
    public static bool Win(BackendCall call) => call.FormNumber(FormFields.Win, 0, 1) == 1;

    /// <summary>The cheat state sent as its number; 0 says the client found nothing.</summary>
    public static bool CheatByNumber(BackendCall call) => call.FormNumber(FormFields.Cheat, 0, int.MaxValue) != 0;

    /// <summary>The cheat state sent as its name; "None" says the client found nothing.</summary>
    public static bool CheatByName(BackendCall call)
    {
        var name = call.FormValue(FormFields.Cheat, 32);
        return name is { Length: > 0 } && name.All(char.IsAsciiLetterOrDigit)
            ? name != NoCheat
            : throw CallRefusedException.BadInput("cheat is not a state name");
    }

    /// <summary>A form value that must be a JSON object, such as the match log; gives it parsed.</summary>
    public static JsonElement JsonObject(BackendCall call, string key)
    {
        var text = call.FormValue(key, MaxJsonLength) ?? throw CallRefusedException.BadInput($"{key} is missing");
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.Clone()
                : throw CallRefusedException.BadInput($"{key} is not a JSON object");
        }
        catch (JsonException)
        {
            throw CallRefusedException.BadInput($"{key} is not JSON");
        }
    }

    /// <summary>Whether the form's session id is the account's current one.</summary>
    public static bool SessionHolds(BackendCall call) => call.FormValue(FormFields.SessionId) == call.Account!.SessionId;

    public static BackendAnswer InvalidSession() =>
        BackendAnswer.Error(StatusCodes.Status403Forbidden, ResponseCode.INVALID_SESSION, "the session is no longer valid");

    public static CallRefusedException NoSuchMatch() => new(StatusCodes.Status404NotFound, "no such match");
}
