using kolra.data;

namespace kolra.iap;

/// <summary>The offers of an offer trigger for players whose user stats all meet <see cref="userStats"/>.</summary>
public class IAPTriggerTargetedContent : Cloneable
{
    public string name = string.Empty;
    public List<ComparableValueInt> userStats = new();
    public List<IAPPackageId> contents = new();
}
