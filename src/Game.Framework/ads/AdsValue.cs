namespace kolra.ads;

/// <summary>
/// The revenue of one paid ad: its ad unit, the ad source, the value in millionths, the currency and the precision.
/// </summary>
public sealed record AdsValue(string AdUnit, string AdSourceName, long ValueMicros, string CurrencyCode, int PrecisionType);
