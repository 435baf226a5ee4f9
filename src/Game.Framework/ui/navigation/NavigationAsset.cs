namespace kolra.ui.navigation;

/// <summary>Every navigation of the interface, by id.</summary>
public class NavigationAsset : SingletonScriptObject<NavigationAsset>
{
    public List<NavigationData> navigationDatas = new();

    /// <summary>The first navigation with the id, or none.</summary>
    public NavigationData? FindNavigationData(int id) => navigationDatas.Find(data => data.id == id);
}
