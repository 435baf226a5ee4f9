namespace kolra.data;

/// <summary>Whether a refresh keeps every entry of a group or fills it to a number of entries.</summary>
public enum LimitType
{
    Unlimit = 0,
    ByAmount = 1,
}
