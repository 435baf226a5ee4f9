using System.Text.Json.Serialization;

namespace kolra.ads;

/// <summary>The formats one network is used for, with a lookup by format built on first use.</summary>
public sealed class NetworkUsage
{
    public AdsNetworkID id;
    public List<FormatUsage> formats = [];

    private Dictionary<AdsType, FormatUsage>? _lookup;

    /// <summary>The usage per format; a later entry of one format replaces an earlier one.</summary>
    [JsonIgnore]
    public Dictionary<AdsType, FormatUsage> Formats
    {
        get
        {
            if (_lookup is { Count: > 0 })
            {
                return _lookup;
            }
            _lookup = [];
            foreach (var usage in formats)
            {
                _lookup[usage.type] = usage;
            }
            return _lookup;
        }
    }
}
