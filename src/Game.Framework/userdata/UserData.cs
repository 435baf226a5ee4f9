using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.remotedata;
using kolra.userdata.stats;
using kolra.util;

namespace kolra.userdata;

/// <summary>
/// The player's profile: the identity attributes, the plain and protected statistics the user-property asset
/// defines, the sound and vibration switches, the account-linked flag, the public profile id, the lock state of every
/// feature of the game definition asset, and the login-day record with the next-day stamp whose passing makes the
/// next login a new day. A statistic or attribute change notifies the scope made of its id in decimal.
/// </summary>
public sealed class UserData : RemotableUserData<FirestoreUserData>
{
    public const string kProfile = "Profile";

    /// <summary>Id of the next-day timer among the player's synchronizable timers.</summary>
    public const int kNextDayTimerId = 1;

    public const string kDefaultProfileId = "------";
    public const string kUnknownStat = "UnknownStat";
    public const int kProfileIdLength = 6;

    public string profileId = kDefaultProfileId;
    public bool musicOn;
    public bool sfxOn;
    public bool hapticOn;
    public bool linked;

    /// <summary>Due at once, so a new player's first login starts a new day.</summary>
    public SynchronizableTime nextDay = new(kNextDayTimerId);
    public Dictionary<int, StatData> stats = new();
    public Dictionary<int, SafeStatData> safeStats = new();
    public Dictionary<int, AttributeData> attrs = new();
    public List<Feature> features = new();

    [JsonIgnore]
    public bool firstLoginDay;

    [JsonIgnore]
    public int offDay;

    [JsonIgnore]
    public int loginDay;

    [JsonIgnore]
    private UserPropertyDefinition _propertyDefs = new();

    [JsonIgnore]
    private readonly Dictionary<string, StatData> _nameStatMap = new(StringComparer.Ordinal);

    [JsonIgnore]
    private readonly Dictionary<string, SafeStatData> _nameSafeStatMap = new(StringComparer.Ordinal);

    [JsonIgnore]
    private readonly Dictionary<string, AttributeData> _nameAttrMap = new(StringComparer.Ordinal);

    /// <summary>Raised by every login update with whether it starts a new day.</summary>
    public event Action<bool> onLogin = static _ => { };

    public event Action<StatData> onStatUpdated = static _ => { };

    public event Action<SafeStatData> onSafeStatUpdated = static _ => { };

    public event Action<AttributeData> onAttributeUpdated = static _ => { };

    /// <summary>The player's profile kept by the local save store.</summary>
    public static UserData Ins => LocalData.Require<UserData>();

    public static bool Linked
    {
        get => Ins.linked;
        set => Ins.SetQuietly(() => Ins.linked = value);
    }

    public static bool MusicOn
    {
        get => Ins.musicOn;
        set => Ins.SetQuietly(() => Ins.musicOn = value);
    }

    public static bool SfxOn
    {
        get => Ins.sfxOn;
        set => Ins.SetQuietly(() => Ins.sfxOn = value);
    }

    public static bool HapticOn
    {
        get => Ins.hapticOn;
        set => Ins.SetQuietly(() => Ins.hapticOn = value);
    }

    public static bool FirstLoginDay => Ins.firstLoginDay;

    public static int OfflineDay => Ins.offDay;

    public static int LoginDay => Ins.loginDay;

    /// <summary>The start of the next login day, in local time.</summary>
    public static DateTimeOffset NextDay => Ins.nextDay.LocalTime;

    /// <summary>Seconds from now to the next-day stamp; negative once it has passed.</summary>
    public static float SecondsForNextDay => (float)Ins.nextDay.DiffSeconds;

    public static string FakeId => GlobalConfig.FakeUserId;

    public static IReadOnlyList<Feature> Features => Ins.features;

    /// <summary>The signed-in player's id (the text attribute named <see cref="UserPropertyDefinition.kUserId"/>).</summary>
    public static string UserId
    {
        get => TextAttr(UserPropertyDefinition.kUserId);
        set => SetAttr(UserPropertyDefinition.kUserId, value);
    }

    public static string UserName
    {
        get => TextAttr(UserPropertyDefinition.kName);
        set => SetAttr(UserPropertyDefinition.kName, value);
    }

    public static string Language
    {
        get => TextAttr(UserPropertyDefinition.kLanguage);
        set => SetAttr(UserPropertyDefinition.kLanguage, value);
    }

    /// <summary>The interface language this profile object holds, read without the live profile; empty when it holds none.</summary>
    public string HeldLanguage =>
        UserPropertyAsset.Ins?.properties.FindAttribute(UserPropertyDefinition.kLanguage) is { } language
        && attrs.TryGetValue(language.id, out var held) ? held.text : string.Empty;

    /// <summary>The short public profile id; a change notifies the <see cref="kProfile"/> scope.</summary>
    public static string ProfileId
    {
        get => Ins.profileId;
        set
        {
            Ins.profileId = value;
            Ins.DirtyAndNotify(kProfile);
        }
    }

    /// <summary>The scope a statistic's or attribute's changes are notified under.</summary>
    public static string StatScope(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The plain statistic's value; else the protected one's as an integer; else integer 0.</summary>
    public static StatValue Stat(int statId) =>
        Ins.stats.TryGetValue(statId, out var stat) ? stat.value
        : Ins.safeStats.TryGetValue(statId, out var safe) ? (int)safe.value
        : 0;

    public static StatValue Stat(string name) =>
        Ins._nameStatMap.TryGetValue(name, out var stat) ? stat.value
        : Ins._nameSafeStatMap.TryGetValue(name, out var safe) ? (int)safe.value
        : 0;

    public static string GetStatName(int statId) =>
        Ins.stats.TryGetValue(statId, out var stat) ? stat.name
        : Ins.safeStats.TryGetValue(statId, out var safe) ? safe.name
        : kUnknownStat;

    /// <summary>
    /// Sets the plain statistic, or else the protected one (which takes only an integer: any other kind fails with an
    /// invalid cast and changes nothing); false when neither exists.
    /// </summary>
    public static bool SetStat(int statId, StatValue value) =>
        Ins.ChangeStat(Ins.stats.GetValueOrDefault(statId), Ins.safeStats.GetValueOrDefault(statId), _ => value, safe => (int)value);

    public static bool SetStat(string name, StatValue value) =>
        Ins.ChangeStat(Ins._nameStatMap.GetValueOrDefault(name), Ins._nameSafeStatMap.GetValueOrDefault(name), _ => value, safe => (int)value);

    /// <summary>Adds with <see cref="StatValue"/> addition, clamped to the kind's range; false when neither statistic exists.</summary>
    public static bool AddStat(int statId, StatValue value) =>
        Ins.ChangeStat(Ins.stats.GetValueOrDefault(statId), Ins.safeStats.GetValueOrDefault(statId), old => old + value, safe => (int)((StatValue)safe + value));

    public static bool AddStat(string name, StatValue value) =>
        Ins.ChangeStat(Ins._nameStatMap.GetValueOrDefault(name), Ins._nameSafeStatMap.GetValueOrDefault(name), old => old + value, safe => (int)((StatValue)safe + value));

    /// <summary>
    /// The player's attribute value; without one, the definition's initial value when it is a template attribute,
    /// else an empty value.
    /// </summary>
    public static AttributeValue Attr(int attrId) =>
        Ins.attrs.TryGetValue(attrId, out var attr) ? attr : Ins.TemplateOrEmpty(Ins._propertyDefs.FindAttribute(attrId));

    public static AttributeValue Attr(string name) =>
        Ins._nameAttrMap.TryGetValue(name, out var attr) ? attr : Ins.TemplateOrEmpty(Ins._propertyDefs.FindAttribute(name));

    /// <summary>Sets an existing attribute (a value of the wrong kind fails with an argument error) and notifies; nothing when absent.</summary>
    public static void SetAttr(int attrId, string text) => Ins.ChangeAttr(Ins.attrs.GetValueOrDefault(attrId), attr => attr.SetValue(text));

    public static void SetAttr(string name, string text) => Ins.ChangeAttr(Ins._nameAttrMap.GetValueOrDefault(name), attr => attr.SetValue(text));

    public static void SetAttr(int attrId, Texture? sprite) => Ins.ChangeAttr(Ins.attrs.GetValueOrDefault(attrId), attr => attr.SetValue(sprite));

    public static void SetAttr(string name, Texture? sprite) => Ins.ChangeAttr(Ins._nameAttrMap.GetValueOrDefault(name), attr => attr.SetValue(sprite));

    public Feature? FindFeature(int featureId) => features.Find(feature => feature.Id == featureId);

    public override void OnInit()
    {
        base.OnInit();
        hapticOn = true;
        musicOn = true;
        sfxOn = true;
    }

    /// <summary>
    /// Adds an entry for every statistic and attribute definition that has none, drops features whose definition is
    /// gone and adds the new ones, and rebuilds the name maps. Stored entries whose definition is gone are dropped, so
    /// the others keep their values.
    /// </summary>
    public override void OnLoad()
    {
        base.OnLoad();
        _propertyDefs = UserPropertyAsset.Ins?.properties ?? new UserPropertyDefinition();
        AddMissingEntries();
        UpdateFeatures();
        RebuildNameMaps();
        if (GlobalConfig.StoreRemoteData)
        {
            onLogin += UploadLoginDay;
            onStatUpdated += stat => UploadStat(stat.sync, stat.id, stat.value.AsDouble);
            onSafeStatUpdated += stat => UploadStat(stat.sync, stat.id, stat.value);
            onAttributeUpdated += UploadAttribute;
        }
    }

    /// <summary>
    /// A new remote document gets a fresh 6-letter profile id, every mirrored statistic and every mirrored text
    /// attribute, one request per field.
    /// </summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        ProfileId = TextHelpers.RandomProfileCode(kProfileIdLength);
        remoteData.ProfileId = profileId;
        remoteData.AddRequest(nameof(FirestoreUserData.ProfileId), profileId);
        remoteData.Stats = SyncedStats().ToDictionary(static entry => entry.Id, static entry => entry.Value);
        remoteData.AddRequest(nameof(FirestoreUserData.Stats), remoteData.Stats);
        remoteData.Attributes = SyncedTexts().ToDictionary(static attr => attr.id, static attr => attr.text);
        remoteData.AddRequest(nameof(FirestoreUserData.Attributes), remoteData.Attributes);
    }

    /// <summary>
    /// A stored document's profile id, login days, mirrored statistics and text attributes replace the local ones
    /// (quietly); mirrored entries the document lacks are added to it one request each. A document without
    /// statistics or attributes is written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Stats is not { Count: > 0 } remoteStats || remoteData.Attributes is not { Count: > 0 } remoteAttrs)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        ProfileId = remoteData.ProfileId;
        loginDay = remoteData.LoginDay;
        foreach (var (id, number) in remoteStats)
        {
            if (stats.TryGetValue(id, out var stat) && stat.sync)
            {
                stat.value = stat.value.Type == StatValueType.Float ? (float)number : (int)number;
            }
            else if (safeStats.TryGetValue(id, out var safe) && safe.sync)
            {
                safe.value = (int)number;
            }
        }
        foreach (var (id, value) in SyncedStats())
        {
            if (remoteStats.TryAdd(id, value))
            {
                remoteData.AddRequest(nameof(FirestoreUserData.Stats), id, value);
            }
        }
        foreach (var attr in SyncedTexts())
        {
            if (remoteAttrs.TryGetValue(attr.id, out var text))
            {
                attr.text = text;
            }
            else
            {
                remoteAttrs[attr.id] = attr.text;
                remoteData.AddRequest(nameof(FirestoreUserData.Attributes), attr.id, attr.text);
            }
        }
        dirty = true;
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
    /// Compares the next-day stamp with now. Passed: counts the whole days from the stamp to today's midnight as
    /// missed, records the new login day, raises <see cref="onLogin"/> with true, moves the stamp to the start of the
    /// following day and answers true. Otherwise raises it with false.
    /// </summary>
    public async Task<bool> UpdateLogin()
    {
        var stamp = await nextDay.GetTime(UserId);
        if (stamp > Time.UtcNow)
        {
            onLogin(false);
            return false;
        }
        offDay = LocalCalendar.WholeDaysUntilToday(stamp);
        firstLoginDay = true;
        loginDay++;
        dirty = true;
        onLogin(true);
        await nextDay.UpdateTimeByDay(UserId, 1);
        return true;
    }

    private IEnumerable<(int Id, double Value)> SyncedStats() =>
        stats.Values.Where(static stat => stat.sync).Select(static stat => (stat.id, stat.value.AsDouble))
            .Concat(safeStats.Values.Where(static stat => stat.sync).Select(static stat => (stat.id, (double)(int)stat.value)));

    private IEnumerable<AttributeData> SyncedTexts() => attrs.Values.Where(static attr => attr.sync && attr.type == AttributeType.String);

    private void UploadLoginDay(bool newDay)
    {
        if (newDay && handler is not null)
        {
            RemoteData.LoginDay = loginDay;
            RemoteData.AddRequest(nameof(FirestoreUserData.LoginDay), loginDay);
        }
    }

    private void UploadStat(bool sync, int id, double value)
    {
        if (sync && handler is not null)
        {
            RemoteData.Stats[id] = value;
            RemoteData.AddRequest(nameof(FirestoreUserData.Stats), id, value);
        }
    }

    private void UploadAttribute(AttributeData attr)
    {
        if (attr.sync && attr.type == AttributeType.String && handler is not null)
        {
            RemoteData.Attributes[attr.id] = attr.text;
            RemoteData.AddRequest(nameof(FirestoreUserData.Attributes), attr.id, attr.text);
        }
    }

    private void SetQuietly(Action set)
    {
        set();
        dirty = true;
    }

    private static string TextAttr(string name) => Attr(name).AsString;

    private AttributeValue TemplateOrEmpty(AttributeDefinition? definition) =>
        definition is { type: AttributeType.Template } ? definition.initValue : default;

    private bool ChangeStat(StatData? plain, SafeStatData? safe, Func<StatValue, StatValue> plainValue, Func<int, int> safeValue)
    {
        if (plain is not null)
        {
            plain.value = plainValue(plain.value);
            Notify(StatScope(plain.id));
            dirty = true;
            onStatUpdated(plain);
            return true;
        }
        if (safe is not null)
        {
            safe.value = safeValue(safe.value);
            Notify(StatScope(safe.id));
            dirty = true;
            onSafeStatUpdated(safe);
            return true;
        }
        return false;
    }

    private void ChangeAttr(AttributeData? attr, Action<AttributeData> set)
    {
        if (attr is null)
        {
            return;
        }
        set(attr);
        Notify(StatScope(attr.id));
        dirty = true;
        onAttributeUpdated(attr);
    }

    private void AddMissingEntries()
    {
        foreach (var definition in _propertyDefs.stats)
        {
            if (definition.safe)
            {
                safeStats.TryAdd(definition.id, new SafeStatData(definition));
            }
            else
            {
                stats.TryAdd(definition.id, new StatData(definition));
            }
        }
        foreach (var definition in _propertyDefs.attributes)
        {
            if (definition.type != AttributeType.Template && !attrs.ContainsKey(definition.id))
            {
                attrs[definition.id] = new AttributeData(definition.initValue);
            }
        }
    }

    private void RebuildNameMaps()
    {
        Reindex(stats, _nameStatMap, id => _propertyDefs.FindStat(id) is { safe: false } stat ? (stat.name, stat.sync) : null,
            static (entry, id, name, sync) => (entry.id, entry.name, entry.sync) = (id, name, sync));
        Reindex(safeStats, _nameSafeStatMap, id => _propertyDefs.FindStat(id) is { safe: true } stat ? (stat.name, stat.sync) : null,
            static (entry, id, name, sync) => (entry.id, entry.name, entry.sync) = (id, name, sync));
        Reindex(attrs, _nameAttrMap, id => _propertyDefs.FindAttribute(id) is { } attr ? (attr.name, attr.sync) : null,
            static (entry, id, name, sync) => (entry.id, entry.name, entry.sync) = (id, name, sync));
    }

    /// <summary>
    /// Copies each entry's id, name and sync switch from its definition and maps the name to it; entries without a
    /// definition of their kind are dropped.
    /// </summary>
    private static void Reindex<T>(Dictionary<int, T> entries, Dictionary<string, T> names, Func<int, (string Name, bool Sync)?> definitionOf,
        Action<T, int, string, bool> bind)
    {
        names.Clear();
        foreach (var (id, entry) in entries.ToList())
        {
            if (definitionOf(id) is not { } definition)
            {
                entries.Remove(id);
                continue;
            }
            bind(entry, id, definition.Name, definition.Sync);
            names[definition.Name] = entry;
        }
    }
}
