using Engine;
using kolra.data;

namespace kolra.iap;

/// <summary>Marks a screen's location: entering it while enabled, leaving it when disabled, both reported to the hub.</summary>
public sealed class UILocation : Component
{
    public LocationId location;

    protected override void OnEnable() => CoreHandler.EnterLocation(location);

    protected override void OnDisable() => CoreHandler.ExitLocation(location);
}
