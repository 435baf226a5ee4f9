using System.Globalization;
using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>
/// The player's profile: the statistics the user-property asset defines, by id, the lock state of every feature
/// of the game definition asset, and the login-day record with the next-day stamp (the start of the day after the
/// last login), whose passing makes the next login a new day. A statistic change notifies the scope made of its id
/// in decimal.
/// </summary>
public sealed class UserData : BaseUserData
{
    /// <summary>Id of the next-day timer among the player's synchronizable timers.</summary>
    public const int kNextDayTimerId = 1;

    public Dictionary<int, StatData> stats = new();
    public List<Feature> features = new();

    /// <summary>Due at once, so a new player's first login starts a new day.</summary>
    public SynchronizableTime nextDayTime = new(kNextDayTimerId);

    public int loginDayCount;
    public int daysMissed;
    public bool firstLoginOfDay;

    [JsonIgnore]
    public Action<StatData> onStatUpdated = static _ => { };

    /// <summary>Raised by every login update with whether it starts a new day.</summary>
    public event Action<bool> onLogin = static _ => { };

    /// <summary>The player's profile kept by the local save store.</summary>
    public static UserData Ins => LocalData.Require<UserData>();

    public static IReadOnlyList<Feature> Features => Ins.features;

    /// <summary>The signed-in player's id.</summary>
    public static string UserId => UserStatIds.UserId;

    /// <summary>The id of the selected environment profile, or -1 when none is selected.</summary>
    public static int ProfileId => GlobalConfig.SelectedProfile?.id ?? -1;

    /// <summary>Seconds from now to the next-day stamp; negative once it has passed.</summary>
    public static float SecondsForNextDay => (float)Ins.nextDayTime.DiffSeconds;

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

    /// <summary>
    /// Compares the next-day stamp with now. Passed: records the new login day, raises <see cref="onLogin"/> with
    /// true, moves the stamp to the start of the following day and answers true. Otherwise raises it with false.
    /// </summary>
    public async Task<bool> UpdateLogin()
    {
        var stamp = await nextDayTime.GetTime(UserId);
        if (stamp > Time.UtcNow)
        {
            onLogin(false);
            return false;
        }
        daysMissed = Math.Max(0, (LocalCalendar.Today.DateTime - LocalCalendar.ToLocal(stamp).DateTime.Date).Days);
        firstLoginOfDay = true;
        loginDayCount++;
        dirty = true;
        onLogin(true);
        await nextDayTime.UpdateTimeByDay(UserId, 1);
        return true;
    }
}
