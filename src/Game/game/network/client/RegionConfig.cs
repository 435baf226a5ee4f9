/*
 * Pairs a country code with a region; the parameterless constructor leaves both as empty strings
 * until they are assigned.
 */
namespace game.network.client;

/// <summary>One country's region of the realtime service.</summary>
public sealed class RegionConfig
{
    public string countryCode = string.Empty;
    public string region = string.Empty;

    public RegionConfig()
    {
    }

    public RegionConfig(string countryCode, string region)
    {
        this.countryCode = countryCode;
        this.region = region;
    }
}
