using Engine;

public static partial class GameBroker
{
    /// <summary>Raised with a unit's centre and the popup to float there.</summary>
    public static event Action<Transform, StateUpdateData> onUnitStateUpdated
    {
        add => State.onUnitStateUpdated += value;
        remove => State.onUnitStateUpdated = (State.onUnitStateUpdated - value)!;
    }

    public static void RaiseUnitStateUpdated(Transform center, StateUpdateData data) => State.onUnitStateUpdated(center, data);
}
