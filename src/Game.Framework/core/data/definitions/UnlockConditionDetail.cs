using System.Text.Json.Serialization;
using kolra.userdata;

namespace kolra.data.definitions;

/// <summary>A gate on one player stat: met once the stat has reached <see cref="requireValue"/>.</summary>
public class UnlockConditionDetail : BaseData
{
    public string? displayName;

    /// <summary>The group the condition is filed under: the id of the watched stat.</summary>
    public int groupId;
    public int statId;
    public int requireValue;

    [JsonConstructor]
    public UnlockConditionDetail()
    {
    }

    public UnlockConditionDetail(string name)
        : base(name)
    {
    }

    /// <summary>The player's stat, as an integer, has reached the required value (a stat not held reads 0).</summary>
    [JsonIgnore]
    public bool Satify => UserData.Stat(statId).AsInt >= requireValue;
}
