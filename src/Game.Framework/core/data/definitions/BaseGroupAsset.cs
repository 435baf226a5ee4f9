using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>
/// A data asset of records that belong to groups, with look-ups of records by id and by group, rebuilt after
/// every load. Later records with a repeated id win in the id map; within a group, records keep their stored order.
/// </summary>
public abstract class BaseGroupAsset<T, Data, Group> : SingletonScriptObject<T>, IJsonOnSerializing, IJsonOnDeserialized
    where T : BaseGroupAsset<T, Data, Group>
    where Data : BaseData
    where Group : BaseData
{
    public List<Data> datas = new();
    public List<Group> groups = new();

    [JsonIgnore]
    protected Dictionary<int, Data> dataMap = new();

    [JsonIgnore]
    protected Dictionary<int, List<Data>> groupMap = new();

    /// <summary>A new list of the groups.</summary>
    [JsonIgnore]
    public List<Group> Groups => new(groups);

    /// <summary>A new list of the records.</summary>
    [JsonIgnore]
    public List<Data> Datas => new(datas);

    /// <summary>Before a save: nothing to prepare, the stored lists are the master.</summary>
    public virtual void OnBeforeSerialize()
    {
    }

    /// <summary>Rebuilds the id map and the group map from the stored lists.</summary>
    public virtual void OnAfterDeserialize()
    {
        dataMap = new Dictionary<int, Data>();
        foreach (var data in datas)
        {
            dataMap[data.id] = data;
        }
        UpdateGroupMap();
    }

    protected virtual void Init() => OnAfterDeserialize();

    protected abstract int GetGroupId(Data data);

    public void Add(Data data)
    {
        datas.Add(data);
        dataMap[data.id] = data;
        GetOrCreate(GetGroupId(data)).Add(data);
    }

    public void Remove(Data data)
    {
        datas.Remove(data);
        dataMap.Remove(data.id);
        GetOrCreate(GetGroupId(data)).Remove(data);
    }

    public Data? Find(int id) => dataMap.GetValueOrDefault(id);

    /// <summary>A new list of the group's records; empty (never null) for an unknown group.</summary>
    public List<Data> FindByGroup(int groupId) => new(GetOrCreate(groupId));

    public Group? FindGroup(int groupId) => groups.Find(group => group.id == groupId);

    /// <summary>Appends a group; the look-ups are not touched.</summary>
    public void AddGroup(Group group) => groups.Add(group);

    /// <summary>Removes the group and every record of it.</summary>
    public void RemoveGroup(int groupId)
    {
        var group = FindGroup(groupId);
        var members = FindByGroup(groupId);
        foreach (var member in members)
        {
            dataMap.Remove(member.id);
        }
        datas.RemoveAll(members.Contains);
        if (group is not null)
        {
            groups.Remove(group);
        }
        groupMap.Remove(groupId);
    }

    private List<Data> GetOrCreate(int groupId) => GroupMaps.GetOrCreate(groupMap, groupId);

    private void UpdateGroupMap() => GroupMaps.Rebuild(groupMap, datas, groups, GetGroupId);

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
