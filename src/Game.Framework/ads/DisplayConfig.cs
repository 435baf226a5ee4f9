using System.Globalization;

namespace kolra.ads;

/// <summary>One displayer of a format on one network: the network, its preference (lower first) and its placement ids.</summary>
public sealed class DisplayConfig
{
    public const string kSeparator = "#";

    public AdsNetworkID networkId = AdsNetworkID.APPLOVIN;
    public int order = 1;
    public string placement = AdsTexts.kDefaultText;
    public string placement2nd = AdsTexts.kDefaultText;
    public bool useMultiPlacements;
    public List<string> placements = [];
    public List<string> placement2nds = [];

    public override string ToString() => networkId + kSeparator + order.ToString(CultureInfo.InvariantCulture);
}
