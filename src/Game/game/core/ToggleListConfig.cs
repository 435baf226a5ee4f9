namespace game.core;

/// <summary>On/off switches by id; an id the table does not list is on.</summary>
public sealed class ToggleListConfig : RemoteConfigTable<ToggleListConfig, FlaggedIdRecord>
{
    public const string kRemoteKey = "toggle_list_config";

    private const int kBuiltInCount = 26;

    public ToggleListConfig()
        : base(kRemoteKey, Enumerable.Range(1, kBuiltInCount).Select(static id => new FlaggedIdRecord(id)).ToList())
    {
    }

    public static bool IsEnabled(int id) => Instance.entries.Find(row => row.id == id)?.enabled ?? true;

    public static bool IsEnabledSecondary(int id) => Instance.entries.Find(row => row.id == id)?.enabledSecondary ?? true;
}
