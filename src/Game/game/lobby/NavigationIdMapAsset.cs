namespace kolra;

/// <summary>Translates the numbers features use (a backend's ids) into navigation ids.</summary>
public class NavigationIdMapAsset : SingletonScriptObject<NavigationIdMapAsset>
{
    public List<NavigationIdMapFeature> features = new();

    public NavigationIdMapFeature? FindFeature(string featureName) => features.Find(feature => feature.name == featureName);

    /// <summary>The navigation id mapped to the key in the feature; -1 when the feature or the key is not listed.</summary>
    public int FindId(string featureName, int key) =>
        FindFeature(featureName)?.idMaps.Find(map => map.mapKey == key)?.navigationId.id ?? -1;
}
