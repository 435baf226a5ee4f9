using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>Records that belong to groups, with a look-up by group, as a plain stored record (not a data asset).</summary>
public abstract class BaseGroupData<Data, Group> : IJsonOnDeserialized
    where Data : BaseData
    where Group : BaseData
{
    public List<Data> datas = new();
    public List<Group> groups = new();

    [JsonIgnore]
    protected Dictionary<int, List<Data>> groupMap = new();

    [JsonIgnore]
    public List<Group> Groups => new(groups);

    [JsonIgnore]
    public List<Data> Datas => new(datas);

    /// <summary>Rebuilds the group map from the stored lists.</summary>
    public void Init() => GroupMaps.Rebuild(groupMap, datas, groups, GetGroupId);

    protected abstract int GetGroupId(Data data);

    public void Add(Data data)
    {
        datas.Add(data);
        GroupMaps.GetOrCreate(groupMap, GetGroupId(data)).Add(data);
    }

    public void Remove(Data data)
    {
        datas.Remove(data);
        GroupMaps.GetOrCreate(groupMap, GetGroupId(data)).Remove(data);
    }

    /// <summary>The first record of that id in stored order.</summary>
    public Data? Find(int id) => datas.Find(data => data.id == id);

    public List<Data> FindByGroup(int groupId) => new(GroupMaps.GetOrCreate(groupMap, groupId));

    public Group? FindGroup(int groupId) => groups.Find(group => group.id == groupId);

    public void AddGroup(Group group) => groups.Add(group);

    public void RemoveGroup(int groupId)
    {
        var group = FindGroup(groupId);
        var members = FindByGroup(groupId);
        datas.RemoveAll(members.Contains);
        if (group is not null)
        {
            groups.Remove(group);
        }
        groupMap.Remove(groupId);
    }

    /// <summary>Exchanges the positions of two records (both must be in the list), then rebuilds the group map.</summary>
    public void DoSwap(Data data1, Data data2)
    {
        var index1 = datas.IndexOf(data1);
        var index2 = datas.IndexOf(data2);
        if (index1 < 0 || index2 < 0)
        {
            throw new ArgumentException("Both records must be in the list to swap them.");
        }
        (datas[index1], datas[index2]) = (datas[index2], datas[index1]);
        Init();
    }

    void IJsonOnDeserialized.OnDeserialized() => Init();
}
