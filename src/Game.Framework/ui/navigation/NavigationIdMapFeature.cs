using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.ui.navigation;

/// <summary>The navigations of one feature, by the feature's own numbers; the record's name is the feature's.</summary>
public class NavigationIdMapFeature : BaseData
{
    public List<NavigationIdMap> idMaps = new();

    [JsonConstructor]
    public NavigationIdMapFeature()
    {
    }

    public NavigationIdMapFeature(string name)
        : base(name)
    {
    }
}
