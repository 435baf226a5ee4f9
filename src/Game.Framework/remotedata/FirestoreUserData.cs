using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

namespace kolra.remotedata;

/// <summary>
/// The player's main remote document. Each field belongs to one player-data object; a map field that is null in
/// the empty record has no value in a new document until its owner writes it.
/// </summary>
public sealed class FirestoreUserData : BaseFirestoreData
{
    private const string kLogFormat = "profile {0}, login day {1}, purchases {2}";
    private const string kLogEntryFormat = "; {0}[{1}] = {2}";

    public string ProfileId { get; set; } = kDefaultText;

    public int LoginDay { get; set; }

    /// <summary>The finished tutorials; none until first written.</summary>
    public List<int>? TutorialPlayeds { get; set; }

    [JsonConverter(typeof(IntDoubleMapConverter))]
    public Dictionary<int, double> Currencies { get; set; } = new();

    [JsonConverter(typeof(IntDoubleMapConverter))]
    public Dictionary<int, double> Stats { get; set; } = new();

    [JsonConverter(typeof(IntStringMapConverter))]
    public Dictionary<int, string> Attributes { get; set; } = new();

    public Dictionary<string, RemoteProgressGroup>? Progresses { get; set; }

    public Dictionary<string, RemoteQuestGroup>? QuestGroups { get; set; }

    public Dictionary<string, RemoteStore>? Stores { get; set; }

    public Dictionary<string, RemoteShop>? Shops { get; set; }

    public Dictionary<string, RemoteItem>? Items { get; set; }

    public Dictionary<string, RemoteChestKey>? ChestKeys { get; set; }

    public RemoteOnlineReward? OnlineReward { get; set; }

    public RemoteArena? Arena { get; set; }

    public int TotalPurchase { get; set; }

    public override string ToString()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, kLogFormat, ProfileId, LoginDay, TotalPurchase));
        AppendEntries(text, nameof(Currencies), Currencies);
        AppendEntries(text, nameof(Stats), Stats);
        AppendEntries(text, nameof(Attributes), Attributes);
        return text.ToString();
    }

    private static void AppendEntries<TValue>(StringBuilder text, string field, Dictionary<int, TValue> map)
    {
        foreach (var (key, value) in map)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, kLogEntryFormat, field, key, value);
        }
    }
}
