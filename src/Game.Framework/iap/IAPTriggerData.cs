namespace kolra.iap;

/// <summary>The run-time counters of one offer trigger: actions counted since its last firing and firings in this run.</summary>
public sealed class IAPTriggerData
{
    public int progress;
    public int eventCount;

    public IAPTriggerData(IAPTrigger trigger)
    {
        Trigger = trigger;
    }

    public IAPTrigger Trigger { get; }

    /// <summary>Enough actions counted and firings left in this run.</summary>
    public bool Activable => progress >= Trigger.frequences && eventCount < Trigger.sessionEvent;

    public override string ToString() => Trigger.name;
}
