namespace kolra;

/// <summary>The offer triggers: counted game actions and screen locations that may offer a package.</summary>
public sealed class IAPTriggerController
{
    public static IAPTriggerController Ins => SingletonInstance<IAPTriggerController>.Get(static () => new IAPTriggerController());

    /// <summary>Start-up of the offer triggers; this class builds no trigger table, so it changes nothing.</summary>
    public void Init()
    {
    }

    /// <summary>A game action reported to the offer triggers; this class counts nothing, so it changes nothing.</summary>
    public void OnUserAction(ActionData action, int value)
    {
    }

    /// <summary>A screen location reported to the offer triggers; this class offers nothing, so it changes nothing.</summary>
    public void OnEnterLocation(int locationId)
    {
    }
}
