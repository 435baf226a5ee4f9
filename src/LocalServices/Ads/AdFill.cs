namespace LocalServices.Ads;

/// <summary>How an ad unit answers a load: with an ad, with no ad to give, or with a failure of the network.</summary>
public enum AdFill
{
    Fill,
    NoFill,
    Fail,
}
