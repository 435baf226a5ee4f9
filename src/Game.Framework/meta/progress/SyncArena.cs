using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Engine.Platform;

namespace kolra.meta.progress;

/// <summary>
/// The season query of the cloud backend's arena function: the current season number and the seconds to the next
/// season, which are added to the device clock. An answer without either member gives none; a failed call or an
/// unreadable answer fails the task.
/// </summary>
public static class SyncArena
{
    public const string kSeasonFunction = "arenaSeason";
    public const string kSeasonMember = "season";
    public const string kSecondsMember = "seconds";

    public static async Task<ArenaInfo?> GetArena()
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Info("SyncArena: " + kSeasonFunction);
        }
        var answer = await CloudBackend.Functions.CallAsync(kSeasonFunction, new Dictionary<string, object?>());
        var json = JsonNode.Parse(answer) as JsonObject
            ?? throw new FormatException($"The answer of {kSeasonFunction} is not a JSON object: {answer}");
        if (json[kSeasonMember] is not { } season || json[kSecondsMember] is not { } seconds)
        {
            return null;
        }
        var secondsLeft = double.Parse(seconds.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);
        return new ArenaInfo(int.Parse(season.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            Time.LocalNow.AddSeconds(secondsLeft));
    }
}
