using Engine;
using kolra.data;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>Marks a screen's location: entering it while enabled, leaving it when disabled, both reported to the hub.</summary>
public sealed class UILocation : Component
{
    public LocationId location;

    /// <summary>
    /// Marks a screen built hidden with the game definition's location of that name (id -1 where it lists none), so
    /// each time the screen shows it reports entering that location.
    /// </summary>
    public static UILocation Mark(SceneObject screen, string locationName)
    {
        var definition = GameDefinitionAsset.Ins?.locations.Find(entry => entry.name == locationName);
        var mark = screen.AddComponent<UILocation>();
        mark.location = new LocationId(definition?.id ?? -1);
        return mark;
    }

    protected override void OnEnable() => CoreHandler.EnterLocation(location);

    protected override void OnDisable() => CoreHandler.ExitLocation(location);
}
