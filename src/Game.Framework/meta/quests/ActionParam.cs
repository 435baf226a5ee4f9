namespace kolra.meta.quests;

/// <summary>
/// One argument condition of a required action: no condition, a lower bound (<see cref="ActionParamType.IntValue"/>),
/// or an exact id of any other kind, where -1 on either side matches everything.
/// </summary>
public class ActionParam
{
    /// <summary>The content that matches every reported value.</summary>
    public const int kAny = -1;

    public ActionParamType type;

    /// <summary>The id or the lower bound; <see cref="kAny"/> for any.</summary>
    public int content = kAny;

    /// <summary>Display name of the enumeration an enum argument belongs to; quest texts show it as a parameter.</summary>
    public string enumType = "";

    /// <summary>Whether one reported argument value meets the condition.</summary>
    public bool Satify(int value) => type switch
    {
        ActionParamType.None => true,
        ActionParamType.IntValue => value >= content,
        _ => content == kAny || value == kAny || value == content,
    };
}
