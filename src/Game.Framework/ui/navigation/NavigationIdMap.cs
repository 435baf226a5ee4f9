using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.ui.navigation;

/// <summary>One number of a feature (a backend's id) and the navigation it leads to.</summary>
public class NavigationIdMap : BaseData
{
    public int mapKey;
    public NavigationId navigationId;

    [JsonConstructor]
    public NavigationIdMap()
    {
    }
}
