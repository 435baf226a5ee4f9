using kolra.data.definitions;

namespace kolra.iap;

/// <summary>How the conditions of an offer trigger combine.</summary>
public enum TriggerType
{
    AllConditionsMatched = 0,
    AnyConditionMatched = 1,
}

/// <summary>
/// An offer trigger of the store catalogue: it counts the listed game actions, is ready after <see cref="frequences"/>
/// of them, and on the next entry of <see cref="locationId"/> whose conditions hold offers one package, at most
/// <see cref="sessionEvent"/> times in a run of the app.
/// </summary>
public class IAPTrigger : BaseData
{
    public int locationId = -1;
    public int frequences = 1;
    public int sessionEvent = 1;
    public TriggerType triggerType = TriggerType.AllConditionsMatched;
    public bool userTargeted;
    public List<IAPPackageId> nonTargetedPackageIds = new();
    public List<IAPTriggerTargetedContent> targetedContents = new();
    public List<IAPTriggerCondition> conditions = new();
    public List<int> actions = new();
}
