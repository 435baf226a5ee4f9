using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>
/// A player-side object that is an instance of one static record: it keeps its own id and the record's id and
/// finds the record on demand (a missing record is asked for again on every read).
/// </summary>
public abstract class DataObject<DetailConfig> where DetailConfig : BaseData
{
    [JsonInclude]
    protected int id;

    [JsonInclude]
    protected int detailId;

    private DetailConfig? _detail;

    protected DataObject()
    {
    }

    protected DataObject(DetailConfig detail)
    {
        id = BaseData.NewId();
        detailId = detail.id;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public int DetailId => detailId;

    [JsonIgnore]
    public DetailConfig? Detail => _detail ??= GetDetail();

    protected virtual void Init(int id, int detailId)
    {
        this.id = id;
        this.detailId = detailId;
    }

    protected abstract DetailConfig? GetDetail();

    /// <summary>The record's name; a fixed text naming the missing record otherwise.</summary>
    public override string ToString() => Detail?.name ?? $"Missing record {detailId}";

    public static implicit operator bool(DataObject<DetailConfig>? data) => data is not null;
}
