using Engine;

namespace kolra.iap;

/// <summary>A receiver of the packages the offer triggers choose; registered with the controller while enabled.</summary>
public abstract class IAPTriggerListener : Component
{
    protected override void OnEnable() => IAPTriggerController.Ins.RegisterListener(this);

    protected override void OnDisable() => IAPTriggerController.Ins.UnregisterListener(this);

    public abstract void OnIAPTrigger(IAPPackageId packageId);
}
