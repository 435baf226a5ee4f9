namespace LocalServices.Ads;

/// <summary>
/// One ad unit of the ad service: the network and format it serves, how it answers loads, the seconds a view must
/// last before it can be completed, the text of its creative and the revenue of each impression.
/// </summary>
public sealed class AdUnitSetting
{
    public string Network { get; set; } = string.Empty;

    public string Format { get; set; } = string.Empty;

    public AdFill Fill { get; set; } = AdFill.Fill;

    public double MinSeconds { get; set; } = 5;

    public string Creative { get; set; } = "Castle Builders: raise your walls today";

    public double Revenue { get; set; } = 0.002;
}
