using System.Globalization;
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// The player's profile: the statistics the user-property asset defines, by id, and the lock state of every feature
/// of the game definition asset. A statistic change notifies the scope made of its id in decimal.
/// </summary>
public sealed class UserData : BaseUserData
{
    private static UserData? s_instance;

    public Dictionary<int, StatData> stats = new();
    public List<Feature> features = new();

    static UserData()
    {
        SingletonStatics.Register(static () => s_instance = null);
    }

    [JsonIgnore]
    public Action<StatData> onStatUpdated = static _ => { };

    public static UserData Ins
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new UserData();
                s_instance.OnInit();
                s_instance.OnLoad();
            }
            return s_instance;
        }
    }

    public static IReadOnlyList<Feature> Features => Ins.features;

    /// <summary>The scope a statistic's changes are notified under.</summary>
    public static string StatScope(int statId) => statId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The player's value of the statistic; integer 0 when the player holds none.</summary>
    public static StatValue Stat(int statId) => Ins.stats.TryGetValue(statId, out var stat) ? stat.value : 0;

    /// <summary>Sets the statistic, notifies its scope, marks the data dirty and raises the update; false when there is no such statistic.</summary>
    public static bool SetStat(int statId, StatValue value)
    {
        var data = Ins;
        if (!data.stats.TryGetValue(statId, out var stat))
        {
            return false;
        }
        stat.value = value;
        data.Notify(StatScope(statId));
        data.dirty = true;
        data.onStatUpdated(stat);
        return true;
    }

    public Feature? FindFeature(int featureId) => features.Find(feature => feature.Id == featureId);

    public override void OnLoad()
    {
        foreach (var definition in UserPropertyAsset.Ins?.properties.stats ?? [])
        {
            if (!definition.safe && !stats.ContainsKey(definition.id))
            {
                stats[definition.id] = new StatData { id = definition.id, name = definition.name, sync = definition.sync, value = definition.initValue };
            }
        }
        UpdateFeatures();
    }

    /// <summary>Drops feature states whose definition is gone and adds one for every definition that has none.</summary>
    public void UpdateFeatures()
    {
        var definitions = GameDefinitionAsset.Ins?.features ?? [];
        features.RemoveAll(feature => !definitions.Exists(definition => definition.id == feature.Id));
        foreach (var definition in definitions)
        {
            if (FindFeature(definition.id) is null)
            {
                features.Add(new Feature(definition));
            }
        }
    }
}
