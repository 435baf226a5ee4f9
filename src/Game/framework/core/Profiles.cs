namespace kolra;

/// <summary>The environment profiles, one per launch environment; the boot loader selects one by id.</summary>
public sealed class Profiles : SingletonScriptObject<Profiles>
{
    public List<ProfileConfig> profiles = [];
}
