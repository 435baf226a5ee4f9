using kolra;
using kolra.ui.navigation;

namespace game.lobby;

/// <summary>Translates the numbers features use (a backend's ids) into navigation ids.</summary>
public class NavigationIdMapAsset : SingletonScriptObject<NavigationIdMapAsset>
{
    public List<NavigationIdMapFeature> features = new();

    /// <summary>The first feature of exactly that name; none when it is not listed.</summary>
    public NavigationIdMapFeature? FindFeature(string featureName) =>
        features.Find(feature => string.Equals(feature.name, featureName, StringComparison.Ordinal));

    /// <summary>The navigation id mapped to the key in the feature; -1 when the feature or the key is not listed.</summary>
    public int FindId(string featureName, int key) => FindFeature(featureName) is { } feature ? FindIdIn(feature.idMaps, key) : -1;

    /// <summary>The navigation id of the first entry with the key; -1 when there is none.</summary>
    public static int FindIdIn(List<NavigationIdMap> maps, int key) => maps.Find(map => map.mapKey == key)?.navigationId.id ?? -1;
}
