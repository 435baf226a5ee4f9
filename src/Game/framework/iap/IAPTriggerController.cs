namespace kolra;

/// <summary>The offer triggers: counted game actions and screen locations that may offer a package.</summary>
public sealed class IAPTriggerController
{
    public static IAPTriggerController Ins => SingletonInstance<IAPTriggerController>.Get(static () => new IAPTriggerController());

    /// <summary>Builds the trigger table from the package asset's triggers, by watched action id.</summary>
    public void Init() => StandInCalls.Record($"{nameof(IAPTriggerController)}.{nameof(Init)}");

    /// <summary>The triggers watching the action count one more occurrence.</summary>
    public void OnUserAction(ActionData action, int value) =>
        StandInCalls.Record($"{nameof(IAPTriggerController)}.{nameof(OnUserAction)}:{action.id}:{value}");

    /// <summary>The triggers active at the location may offer a package.</summary>
    public void OnEnterLocation(int locationId) =>
        StandInCalls.Record($"{nameof(IAPTriggerController)}.{nameof(OnEnterLocation)}:{locationId}");
}
