using kolra.data;

namespace kolra.iap;

/// <summary>A condition of an offer trigger on a user stat or on a currency balance, named by its content id.</summary>
public class IAPTriggerCondition : ComparableValueInt
{
    public enum Scope
    {
        UserStat = 0,
        UserCurrency = 1,
    }

    public Scope scope;
}
