using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.ui.navigation;

/// <summary>A navigation: the game events that lead to one place of the interface, sent in order.</summary>
public class NavigationData : BaseData
{
    public List<NavigationPath> paths = new();

    [JsonConstructor]
    public NavigationData()
    {
    }

    public NavigationData(string name)
        : base(name)
    {
    }
}
