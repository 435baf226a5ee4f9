using System.Text.Json;

namespace Wire;

/// <summary>
/// The challenge bet table the game shows and the backend accepts: the remote-configuration keys of the table and of
/// the accept time, their defaults, and the reading of the table's JSON text (an array of {"bet", "reward"}).
/// </summary>
public static class ChallengeStakeTable
{
    public const string BetTableKey = "challenge_bet_table";
    public const string AcceptSecondsKey = "challenge_accept_seconds";
    public const int DefaultAcceptSeconds = 20;

    public static IReadOnlyList<(int Bet, int Reward)> Default { get; } = [(50, 90), (100, 180), (200, 360)];

    private static readonly JsonSerializerOptions s_json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// The table of the JSON text; none when the text is not such a table, holds no entry, or an entry whose bet is not
    /// positive or whose reward lies outside 0 to twice the bet.
    /// </summary>
    public static IReadOnlyList<(int Bet, int Reward)>? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry>>(json, s_json);
            if (entries is not { Count: > 0 } || entries.Any(static entry => entry.Bet <= 0 || entry.Reward < 0 || entry.Reward > 2L * entry.Bet))
            {
                return null;
            }
            return entries.ConvertAll(static entry => (entry.Bet, entry.Reward));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Entry(int Bet, int Reward);
}
