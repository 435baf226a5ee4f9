namespace LocalServices.Backend.State;

/// <summary>The period in which hero experience is multiplied; none while no period is set.</summary>
public sealed class HeroExpMultiplierCatalogue
{
    public string? FromDate { get; set; }

    public string? ToDate { get; set; }
}
