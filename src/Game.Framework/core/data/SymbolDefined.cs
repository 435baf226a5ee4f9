namespace kolra.data;

/// <summary>Which optional outside integrations a build includes; nothing reads them at run time.</summary>
public class SymbolDefined
{
    public bool adNetworkA;
    public bool adNetworkB;
    public bool adNetworkC;
    public bool adNetworkANative;
    public bool attributionTrackerA;
    public bool attributionTrackerB;
    public bool adMediation;
    public bool socialNetwork;
    public bool socialNetworkInstantAds;
}
