namespace kolra;

/// <summary>
/// The environment profiles, at least one per launch environment; the boot loader selects one by id. The profile
/// named <see cref="kDeviceOnlyName"/> runs locally with the player's data kept on the device only.
/// </summary>
public sealed class Profiles : SingletonScriptObject<Profiles>
{
    public const string kDeviceOnlyName = "Device";

    public List<ProfileConfig> profiles = [];
}
