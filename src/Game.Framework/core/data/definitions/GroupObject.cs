using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>A player-side object standing for one group record, which it finds on demand (a missing one is asked for on every read).</summary>
public abstract class GroupObject<GroupDetail> where GroupDetail : BaseData
{
    [JsonInclude]
    protected int id;

    private GroupDetail? _detail;

    protected GroupObject()
    {
    }

    protected GroupObject(GroupDetail detail)
    {
        id = detail.id;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public GroupDetail? Detail => _detail ??= GetDetail();

    protected abstract GroupDetail? GetDetail();
}
