namespace LocalServices.Backend.State;

/// <summary>The news items; the shipped catalogue until one is written. An item with no platform is shown on every one.</summary>
public sealed class NewsCatalogue
{
    private const string ResourceName = "LocalServices.NewsCatalogue.json";

    public List<NewsItem> Items { get; set; } = [];

    public static NewsCatalogue Shipped() => ShippedCatalogue.Read<NewsCatalogue>(ResourceName, "news catalogue");
}

public sealed record NewsItem(DateTimeOffset TimeStart, DateTimeOffset TimeEnd, string Title, string Description, string Hyperlink,
    string ActionData, int Action, string Platform = "");
